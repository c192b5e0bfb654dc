/*
 * Shows one owned item as a shop row and carries a purchase from the button to the notice. Buy
 * checks the gold, then starts a routine that opens the quantity popup, waits until it is hidden
 * and sends the request. The server's answer comes back to the handlers set in OnInitialize, which
 * redraw the row and, on success, report the quantity remembered in _bought.
 */
using System.Collections;
using System.Globalization;
using Engine.Scheduling;
using Varnis.Data;
using Varnis.Packets;

namespace Varnis.Client.UI;

/// <summary>
/// One goods row of the item shop: the item, its level lock and gold price, and its own buy button, which leads
/// through the gold shortage or the quantity choice to the purchase.
/// </summary>
public sealed class GoodsSlotItem : ToggleRow
{
    public const string StackableSlot = "sys_base_stackable_slot_item";
    public const string BlockImage = "sys_block_image";
    public const string BlockText = "sys_block_text";
    public const string NameText = "sys_name";
    public const string PriceText = "sys_price_text";
    public const string BuyButton = "sys_buy_button";
    public const string PurchasedKey = "$str_ui_msg_toast_purchase_complete";
    public const string BuySound = "audio/sfx/alert/buy_complete";

    /// <summary>
    /// Set just before the request is sent and read when it succeeds, as the popup that held the
    /// number is hidden by then.
    /// </summary>
    private long _bought;

    /// <summary>The owned item shown; set by the window before the row is drawn.</summary>
    public Stackable? Stackable { get; set; }

    /// <summary>
    /// A row without an item counts as usable and has level 0, so these fallbacks never mark it as
    /// locked.
    /// </summary>
    public bool Usable => Stackable?.Usable ?? true;

    public long UseLevel => Stackable?.UseLevel ?? 0;

    public StackableCategoryType Category => Stackable?.Data?.Category ?? StackableCategoryType.None;

    public string Title => Stackable?.Title ?? string.Empty;

    public string Description => Stackable?.Description ?? string.Empty;

    public string IconPath => Stackable?.Data?.IconPath ?? string.Empty;

    public string IconAtlasPath => IconPath;

    public string IconAtlasSpriteName => IconPath;

    public long Quantity => Stackable?.Quantity ?? 0;

    public RarityType RarityType => Stackable?.Data?.Rarity ?? RarityType.Common;

    public long SortKey => Stackable?.Data?.Key ?? 0;

    public StackableEffecType StackableEffecType => Stackable?.Type ?? StackableEffecType.None;

    private long Price => Stackable?.ShopData?.PurchasePrice ?? 0;

    private static long Gold => My.User?.PointCenter.GoldQuantity ?? 0;

    protected override void OnInitialize()
    {
        Listener.PointListening = true;
        AddButtonClickHandler(BuyButton, Buy);
        OnUpdate += Redraw;
        OnRequestSucceeded += packet =>
        {
            // The notice waits for the server's word: a refused purchase bought nothing.
            if (packet is PurchaseStackableByShop)
            {
                UiSystem.Required.ShowMessage(string.Format(CultureInfo.CurrentCulture, LocaleStringSystem.Text(PurchasedKey), Title, _bought));
                PlaySound(BuySound);
            }

            Redraw();
        };
        OnRequestFailed += _ => Redraw();
    }

    private void Redraw()
    {
        // The item may not be set yet when the first update comes; the row is then left as it is.
        if (Stackable is not { } item)
        {
            return;
        }

        if (Find(StackableSlot)?.GetComponent<Components.BaseStackableSlot>() is { } slot)
        {
            slot.Set(item);
        }

        SetActive(BlockImage, !item.Usable);
        SetLabelText(BlockText, "$str_ui_value_level", UseLevel.ToString(CultureInfo.CurrentCulture));
        SetLabelText(NameText, Title);
        // The colour compares the gold with the price of a single unit: 299 gold against a price
        // of 300 shows as lacking.
        SetLabelGoldQuantity(PriceText, Price, new ColorCode(Gold < Price ? "lacked" : "text_basic"));
    }

    private void Buy()
    {
        if (Stackable is not { } item)
        {
            return;
        }

        var registry = UiSystem.Required;

        // Only one unit has to be affordable here, since the quantity is not chosen yet.
        if (Gold < Price)
        {
            GoldShortagePopup.Ask();
            return;
        }

        // Stored before the routine opens the popup, so the item is in place when the popup
        // starts.
        UiParameterContainer.Item = item;
        registry.StartRoutine(AskQuantity(registry, item));
    }

    private IEnumerator AskQuantity(UiSystem registry, Stackable item)
    {
        if (registry.Open<StackableBuyPopup>() is not { } popup)
        {
            yield break;
        }

        // The popup object is held across the wait and its quantity read afterwards; below 1 means
        // nothing was chosen and no request goes out.
        yield return new WaitWhile(() => registry.IsVisible<StackableBuyPopup>());
        if (popup.Quantity < 1 || item.ShopData is not { } shop)
        {
            yield break;
        }

        _bought = popup.Quantity;
        // The packet takes an int, so larger numbers are capped first: a bare cast of
        // 3,000,000,000 would wrap to -1,294,967,296.
        SendAndWait(new PurchaseStackableByShop { DataKey = shop.Key, BuyQuantity = (int)Math.Min(int.MaxValue, popup.Quantity) });
    }
}
