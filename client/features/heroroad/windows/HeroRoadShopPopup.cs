/*
 * Runs a purchase as two requests in a row and keeps the chosen offer between them in _pending.
 * OnPurchaseItem checks the offer and the coins, stores the offer and sends the coin request; its
 * success sends the item request, whose success clears _pending and shows the message. A failure
 * of either request clears _pending as well, and while it is set further purchases are refused.
 * Draw refreshes the coin total and the offer rows on updates.
 */
using System.Globalization;
using Engine.Device;
using Varnis.Data;
using Varnis.Packets;

namespace Varnis.Client.UI;

/// <summary>
/// A developers' hero-coin shop of five fixed offers. It buys through the developer requests (one gives the items,
/// the other takes the coins), so it opens only in a developer build, and only a server in developer mode answers it;
/// nothing in the game offers it to players.
/// </summary>
[UiLayer(UiLayers.Window)]
public sealed class HeroRoadShopPopup : MainUiBehaviour
{
    public const string InsufficientKey = HeroRoadBarterPopup.InsufficientKey;
    public const string PurchaseCompleteKey = HeroRoadBarterPopup.PurchaseCompleteKey;
    public const string HeroCoinText = HeroRoadBarterPopup.HeroCoinText;

    private static readonly TemporaryShopCatalog[] temporaryShopCatalogs =
    [
        new(500002, 1, 100000),
        new(120101, 5, 5000),
        new(280002, 1, 100000),
        new(280003, 1, 500000),
        new(920101, 1, 1000),
    ];

    /// <summary>
    /// Null when no purchase is running. The reply handler takes the item key and count from here,
    /// not from the packet.
    /// </summary>
    private TemporaryShopCatalog? _pending;

    public static IReadOnlyList<TemporaryShopCatalog> Catalog => temporaryShopCatalogs;

    /// <summary>
    /// Control names count from 1 while the catalog counts from 0, so callers pass index + 1: index
    /// 0 belongs to sys_use1_btn.
    /// </summary>
    public static string UseButton(int entry) => string.Format(CultureInfo.InvariantCulture, "sys_use{0}_btn", entry);

    public static string NameText(int entry) => string.Format(CultureInfo.InvariantCulture, "sys_stackable_name{0}", entry);

    public static string PriceText(int entry) => string.Format(CultureInfo.InvariantCulture, "sys_price{0}_text", entry);

    public static string IconImage(int entry) => string.Format(CultureInfo.InvariantCulture, "sys_stackable_icon{0}", entry);

    public static string CountText(int entry) => string.Format(CultureInfo.InvariantCulture, "sys_stackable_count{0}", entry);

    private static long HeroCoins => My.User?.PointCenter.HeroCoin ?? 0;

    protected override void OnInitialize()
    {
        ParameterCenter.MyUserRequired = true;
        Listener.PointListening = true;
        Listener.HeroRoadListening = true;
        for (var i = 0; i < temporaryShopCatalogs.Length; i++)
        {
            // Lambdas made in a for loop share i, so each needs its own copy. Without it, every
            // button would pass 5, the value of i after the loop, which OnPurchaseItem rejects as
            // out of range.
            var index = i;
            AddButtonClickHandler(UseButton(i + 1), () => OnPurchaseItem(index));
        }

        OnActivated += () =>
        {
            if (Configuration.ReleaseVersion || !Application.IsDevelopmentBuild)
            {
                Logger.WriteWarningLine("DEVELOPER BUILDS ONLY.");
                return false;
            }

            _pending = null;
            return true;
        };
        OnRequestSucceeded += packet =>
        {
            if (_pending is not { } bought)
            {
                return;
            }

            // The item is granted only once the coins were taken, and only the grant completes the purchase.
            if (packet is CheatPointQuantity)
            {
                Send(new CheatStackable { Key = bought.StackableKey, Quantity = bought.UnitCount });
            }
            else if (packet is CheatStackable)
            {
                _pending = null;
                UiSystem.Required.ShowMessage(string.Format(CultureInfo.CurrentCulture, LocaleStringSystem.Text(PurchaseCompleteKey), ItemName(bought.StackableKey), bought.UnitCount));
            }
        };
        OnRequestFailed += reply =>
        {
            if (reply.RequestPacket is CheatPointQuantity or CheatStackable)
            {
                _pending = null;
            }
        };
        OnUpdate += Draw;
    }

    public void OnPurchaseItem(int index)
    {
        if (index < 0 || index >= temporaryShopCatalogs.Length || _pending is not null)
        {
            return;
        }

        var entry = temporaryShopCatalogs[index];
        // Without a user the total reads 0. The point entry is fetched as well because the request
        // names it by instance id; a missing entry gets the same message as too few coins.
        if (HeroCoins < entry.HeroCoinPrice || My.User?.PointCenter.Find(ItemKey.Point.HeroCoin) is not { } coins)
        {
            UiSystem.Required.ShowMessage(InsufficientKey);
            return;
        }

        // Stored before sending, so the reply handler finds the offer however soon the reply
        // comes. The price goes out negated: a price of 5000 is sent as -5000.
        _pending = entry;
        Send(new CheatPointQuantity { PointInstanceId = coins.Record.InstanceId, Quantity = -entry.HeroCoinPrice });
    }

    private static string ItemName(long key)
    {
        var item = DataManager.Required.DataCaches.Stackable.Find(key);
        return StackableDataStringConverter.Convert(string.IsNullOrEmpty(item?.DisplayName) ? "$null" : item.DisplayName, item);
    }

    private void Draw()
    {
        SetLabelQuantity(HeroCoinText, HeroCoins);
        for (var i = 0; i < temporaryShopCatalogs.Length; i++)
        {
            var entry = temporaryShopCatalogs[i];
            var item = DataManager.Required.DataCaches.Stackable.Find(entry.StackableKey);
            SetImage(IconImage(i + 1), item?.IconPath);
            SetLabelText(NameText(i + 1), ItemName(entry.StackableKey));
            SetLabelText(CountText(i + 1), "x" + entry.UnitCount.ToString(CultureInfo.InvariantCulture));
            // A total equal to the price still counts as affordable, matching the test in
            // OnPurchaseItem.
            SetLabelQuantity(PriceText(i + 1), entry.HeroCoinPrice, HeroCoins < entry.HeroCoinPrice ? "lacked" : "text_basic");
        }
    }
}
