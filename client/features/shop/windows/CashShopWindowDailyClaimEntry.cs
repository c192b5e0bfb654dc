/*
 * Sells a daily claim and, once the privilege it requires is held, lets the player receive its
 * reward. The row stores no purchase state: AlreadyBuy, Available and RemainDay are worked out
 * from My.User at each read, and the product and contents are looked up from DailyClaimData, which
 * must be set before activation. Redraw turns that state into one of three buttons and books the
 * next redraw for UTC midnight, while the draw handler writes the countdown. Receive starts the
 * claim command and keeps its button disabled until the command reports back.
 */
using Varnis.Data;

namespace Varnis.Client.UI;

/// <summary>
/// One subscription offer: before the purchase its price and buy button; once bought, the days left, the time to the
/// next UTC midnight and the receive button, and its daily reward's items.
/// </summary>
public sealed class CashShopWindowDailyClaimEntry : SubUiBehaviour, UiBehaviourList.IMaster<CashShopWindowItemInDailyClaim, SellingManipulator>
{
    public const string BackgroundImage = "sys_bg_image";
    public const string ProductImage = "sys_image_path";
    public const string ReceiveButton = "sys_receive_btn";
    public const string ReceiveDisabledButton = "sys_receive_disable_btn";
    public const string RemainText = "sys_remain_receive_time_txt";
    public const string FirstUtcNote = "sys_uct_txt_01";
    public const string UtcNote = "sys_uct_txt_02";
    public const string RemainKey = "$str_cash_dailyclaim_label_remain_time";
    public const string NextClaimKey = "$str_cash_dailyclaim_button_time_to_next_claim";
    public const string LastWaitKey = "$str_cash_dailyclaim_button_last_waittime";

    public DailyClaimData? DailyClaimData { get; set; }

    /// <summary>
    /// Passed to the purchase and the claim command; the state shown in the row comes from My.User
    /// instead.
    /// </summary>
    public User? User { get; set; }

    public VendorProduct? DailyClaimVendorProduct =>
        DailyClaimData is { } row ? GameManager.Required.Managers.VendorProductManager.FindByDataKey(row.RelatedProductKey) : null;

    /// <summary>
    /// Ownership is judged by the privilege, not by a purchase record. A missing user gives null,
    /// which the comparison turns into false.
    /// </summary>
    public bool AlreadyBuy => DailyClaimData is { } row && My.User?.PrivilegeCenter.ExistPrivilege(row.RequiredPrivilegeKey) == true;

    /// <summary>
    /// Available implies AlreadyBuy, which in turn proves DailyClaimData is not null; that is what
    /// makes the null-forgiving operator valid here.
    /// </summary>
    public bool Available => AlreadyBuy && My.User?.DailyClaimCenter.CheckReceivableDailyClaim(DailyClaimData!.Key) == true;

    /// <summary>
    /// Takes the last privilege in the collection with the required key, should several match; 0
    /// when the claim is not bought.
    /// </summary>
    public int RemainDay => AlreadyBuy && My.User?.PrivilegeCenter.All.LastOrDefault(p => p.Record.PrivilegeKey == DailyClaimData!.RequiredPrivilegeKey) is { } privilege
        ? privilege.RemainDay
        : 0;

    // The UTC date of the server-corrected clock, as every daily countdown counts it.
    public static TimeSpan RemainTimeToTomorrow => TimeHelper.UtcNow.Date.AddDays(1) - TimeHelper.UtcNow;

    /// <summary>
    /// Builds new manipulators on each enumeration, so two reads never give the same instances. The
    /// list methods below therefore have to match by key and not by reference.
    /// </summary>
    public IEnumerable<SellingManipulator> SellingItemAll =>
        (DataCaches?.Selling.Rows ?? []).Where(row => row.SetId == DailyClaimData?.SellingId).Select(static row => new SellingManipulator(row));

    public IEnumerable<CashShopWindowItemInDailyClaim> GetRemovedEntries(IEnumerable<CashShopWindowItemInDailyClaim> entries)
    {
        var keys = SellingItemAll.Select(static s => s.Data.Key).ToHashSet();
        return [.. entries.Where(row => row.SellingManipulator is not { } s || !keys.Contains(s.Data.Key))];
    }

    public IEnumerable<SellingManipulator> GetAddedValues(IEnumerable<CashShopWindowItemInDailyClaim> entries)
    {
        var shown = entries.Select(static row => row.SellingManipulator?.Data.Key).ToHashSet();
        return [.. SellingItemAll.Where(s => !shown.Contains(s.Data.Key))];
    }

    public void OnAdded(CashShopWindowItemInDailyClaim entry, SellingManipulator value) => entry.SellingManipulator = value;

    protected override void OnInitialize()
    {
        Listener.VendorProductListening = true;
        Listener.DailyClaimListening = true;
        AddButtonClickHandler(CashShopWindowBundleEntry.PurchaseButton, () => StorePurchases.Buy(this, CashShopWindowBundleEntry.PurchaseButton, DailyClaimVendorProduct, User));
        AddButtonClickHandler(ReceiveButton, Receive);
        OnActivated += () => DailyClaimData is not null;
        OnUpdate += Redraw;
        // Drops the booked midnight redraw so that it does not fire for a row that has shut down.
        OnShutdown += () => Reserver.Cancel(this);
        // The text depends on whether anything is left to claim: with days remaining or a reward
        // waiting it counts to the next claim, otherwise it uses the last-wait text. Both count to
        // the same UTC midnight.
        OnDraw += () => SetLabelLocaleString(
            CashShopWindowBundleEntry.RefreshTimeText, RemainDay > 0 || Available ? NextClaimKey : LastWaitKey, UiHelper.ConvertDateToString(RemainTimeToTomorrow));
    }

    private void Redraw()
    {
        // Cancelling first keeps a single booking per row, since Redraw also runs for other
        // updates. At 22:30 UTC the next redraw is booked one and a half hours ahead, when the
        // claim state may change with the date.
        Reserver.Cancel(this);
        Reserver.Add(this, RaiseUpdate, RemainTimeToTomorrow);
        var data = DailyClaimVendorProduct?.Data;
        if (!string.IsNullOrWhiteSpace(data?.BackgroundImagePath))
        {
            SetImage(BackgroundImage, data.BackgroundImagePath);
        }

        SetImage(ProductImage, data?.ImagePath);
        if (!string.IsNullOrWhiteSpace(data?.AdditionalImagePath1))
        {
            SetImage(CashShopWindowBundleEntry.AdditionalImage, data.AdditionalImagePath1);
        }

        Comment("sys_additional_comment_1", data?.AdditionalComment1);
        Comment("sys_additional_comment_2", data?.AdditionalComment2);
        Comment("sys_additional_comment_3", data?.AdditionalComment3);
        // The claim with key 1 has its own UTC note; all others share the second one.
        SetActive(FirstUtcNote, DailyClaimData?.Key == 1);
        SetActive(UtcNote, DailyClaimData?.Key != 1);
        SetLabelLocaleString(CashShopWindowBundleEntry.NameText, data?.DisplayName ?? string.Empty);
        SetLabelText(CashShopWindowBundleEntry.PriceText, DailyClaimVendorProduct?.ProductInfo.LocalizedPrice ?? string.Empty);
        var bought = AlreadyBuy;
        var available = Available;
        // Exactly one of the three buttons shows: purchase when not bought, receive when bought
        // and claimable, the disabled one when bought but already claimed or not yet due.
        SetActive(CashShopWindowBundleEntry.PurchaseButton, !bought);
        SetActive(ReceiveButton, available);
        SetActive(ReceiveDisabledButton, bought && !available);
        var days = RemainDay;
        // The label stays up at 0 days as long as a reward can still be received.
        SetActive(RemainText, days >= 1 || available);
        SetLabelLocaleString(RemainText, RemainKey, days);
        SetLabelLocaleString(CashShopWindowBundleEntry.StockText, data?.Description ?? string.Empty);
        List.UpdateEntries(CashShopWindowBundleEntry.Contents, this);
    }

    private void Comment(string name, string? key)
    {
        // A null key hides the line altogether, unlike the bundle's comment, which is left visible
        // but empty.
        SetActive(name, key is not null);
        if (key is not null)
        {
            SetLabelLocaleString(name, key);
        }
    }

    // Not while a store payment is on its way: the forced start would stop it.
    private void Receive()
    {
        if (DailyClaimData is not { } claim || User is not { } user || CommandSystem.Required.IsActive<DailyClaimReceive>() || StorePurchases.Running)
        {
            return;
        }

        // Disabled before the command starts, so a second click cannot send the claim again while
        // the first is running.
        SetButtonEnable(ReceiveButton, false);
        void Enable(DailyClaimReceive _)
        {
            // The command can finish after the row is destroyed, when there is no button left to
            // touch.
            if (!IsDestroyed)
            {
                SetButtonEnable(ReceiveButton, true);
            }
        }

        // Enable is passed for both callbacks, so the button comes back whichever of them the
        // command calls.
        ForcedPlayCommand<DailyClaimReceive>(Enable, Enable, claim, user);
    }
}
