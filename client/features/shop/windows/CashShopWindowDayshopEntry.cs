/*
 * Shows one day shop product and sells it while stock lasts. Everything is derived from
 * DayShopData, which must be set before activation: its key finds the vendor product, whose first
 * selling row becomes the main slot and whose remaining rows fill the contents list through the
 * IMaster methods. Redraw repaints the row on each update and swaps the purchase button for the
 * disabled one when nothing can be sold. The click handler checks the main item again before
 * handing over to StorePurchases.
 */
using System.Globalization;
using Varnis.Client.UI.Components;
using Varnis.Data;

namespace Varnis.Client.UI;

/// <summary>
/// One product of the day: its main item, its further items, stock, bonus rate, price and buy button. A product the
/// tables lack, or one without contents, shows empty and sells nothing.
/// </summary>
public sealed class CashShopWindowDayshopEntry : SubUiBehaviour, UiBehaviourList.IMaster<CashShopWindowItemInDailyClaim, SellingManipulator>
{
    public const string BackgroundImage = "sys_bg_image";
    public const string MainSlot = "sys_selling_stackable_slot_item";
    public const string DisabledButton = "sys_purchase_btn_disable";

    public DayShopData? DayShopData { get; set; }

    public User? User { get; set; }

    /// <summary>
    /// Looked up on each read rather than kept, so the result can turn null or change between
    /// calls; Redraw takes it into a local once for its labels.
    /// </summary>
    public VendorProduct? VendorProduct => DayShopData is { } row ? GameManager.Required.Managers.VendorProductManager.FindByDataKey(row.VendorProductKey) : null;

    public SellingManipulator? MainItem => VendorProduct?.SellingManipulatorCenter.All.FirstOrDefault();

    /// <summary>
    /// Skips the row MainItem shows, so it is not listed twice. Contents A, B and C give A in the
    /// main slot and B and C in the list; a single-item product gives an empty list.
    /// </summary>
    public IEnumerable<SellingManipulator> SellingList => VendorProduct?.SellingManipulatorCenter.All.Skip(1) ?? [];

    public IEnumerable<CashShopWindowItemInDailyClaim> GetRemovedEntries(IEnumerable<CashShopWindowItemInDailyClaim> entries)
    {
        var keys = SellingList.Select(static s => s.Data.Key).ToHashSet();
        // Matching is by selling key, so an entry whose key is still sold keeps its manipulator,
        // and entries without one are removed.
        return [.. entries.Where(row => row.SellingManipulator is not { } s || !keys.Contains(s.Data.Key))];
    }

    public IEnumerable<SellingManipulator> GetAddedValues(IEnumerable<CashShopWindowItemInDailyClaim> entries)
    {
        var shown = entries.Select(static row => row.SellingManipulator?.Data.Key).ToHashSet();
        return [.. SellingList.Where(s => !shown.Contains(s.Data.Key))];
    }

    public void OnAdded(CashShopWindowItemInDailyClaim entry, SellingManipulator value) => entry.SellingManipulator = value;

    protected override void OnInitialize()
    {
        Listener.VendorProductListening = true;
        AddButtonClickHandler(CashShopWindowBundleEntry.PurchaseButton, () =>
        {
            // Evaluated at the click, so a product that has lost its contents since the last
            // redraw starts no purchase.
            if (MainItem is not null)
            {
                StorePurchases.Buy(this, CashShopWindowBundleEntry.PurchaseButton, VendorProduct, User);
            }
        });
        OnActivated += () => DayShopData is not null;
        OnUpdate += Redraw;
    }

    private void Redraw()
    {
        var product = VendorProduct;
        var main = MainItem;
        if (product?.Data is { BackgroundImagePath: { } background } && !string.IsNullOrWhiteSpace(background))
        {
            SetImage(BackgroundImage, background);
        }

        // The amount is cleared when there is no main item, while the slot below is only set when
        // there is one.
        SetLabelText(CashShopWindowItemInBundle.AmountText, main is null ? string.Empty : string.Format(CultureInfo.CurrentCulture, "x{0}", main.Quantity));
        if (main is not null)
        {
            Find<BaseStackableSlot>(MainSlot)?.Set(main);
        }

        SetLabelLocaleString(CashShopWindowBundleEntry.NameText, product?.Data.DisplayName ?? string.Empty);
        // Emptied first, then filled only for a product with a restock amount of at least 1, so a
        // count from an earlier redraw does not linger.
        SetLabelText(CashShopWindowBundleEntry.StockText, string.Empty);
        if (product is { Data.RestockAmount: >= 1 })
        {
            SetLabelLocaleString(CashShopWindowBundleEntry.StockText, CashShopWindowBundleEntry.LimitKey, product.RemainStockCount);
        }

        SetLabelText(CashShopWindowBundleEntry.BonusRateText, product?.Data.BonusRate.ToString(CultureInfo.CurrentCulture) ?? string.Empty);
        SetLabelText(CashShopWindowBundleEntry.PriceText, product?.ProductInfo.LocalizedPrice ?? string.Empty);

        // An unlimited product has no stock to run out of: it keeps its button.
        var onSale = main is not null && product is { } p && (p.Data.RestockType == VendorRestockType.Unlimited || p.RemainStockCount > 0);
        // A missing product or main item counts as sold out, so the disabled button shows. A
        // limited product with 3 left gives onSale true and soldOut false; at 0 left the two swap.
        // An unlimited one is on sale whatever its count.
        var soldOut = main is null || product is not { } q || (q.Data.RestockType != VendorRestockType.Unlimited && q.RemainStockCount == 0);
        SetActive(CashShopWindowBundleEntry.PurchaseButton, onSale);
        SetActive(DisabledButton, soldOut);
        List.UpdateEntries(CashShopWindowBundleEntry.Contents, this);
    }
}
