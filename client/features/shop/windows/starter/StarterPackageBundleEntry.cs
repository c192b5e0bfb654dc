/*
 * Draws one product row and starts its purchase. StarterPackagePopup assigns the user and product
 * and then opens the row, and each update runs Redraw. Redraw passes this object to
 * List.UpdateEntries as the master that says which content rows are out of date and which values
 * still lack a row. Buy checks the sale state for itself and hands the payment to StorePurchases.
 */
using System.Globalization;
using Varnis.Data;

namespace Varnis.Client.UI;

/// <summary>
/// One starter product: its name, gold, comment, bonus, price, contents (and the alliance box it adds for a player in
/// an alliance) and its buy button, shown disabled once the product is no longer on sale.
/// </summary>
public sealed class StarterPackageBundleEntry : SubUiBehaviour, UiBehaviourList.IMaster<CashShopWindowItemInBundle, SellingManipulator>
{
    public const string PurchaseButton = "sys_purchase_btn";
    public const string DisabledButton = "sys_purchase_btn_disable";

    public VendorProduct? VendorProduct { get; set; }

    public User? User { get; set; }

    /// <summary>
    /// Rows are matched to contents by data key. If rows 1 and 2 are shown and the product now
    /// holds 2 and 3, row 1 is returned here, GetAddedValues returns 3, and row 2 is kept. A row
    /// without a content is returned as well.
    /// </summary>
    public IEnumerable<CashShopWindowItemInBundle> GetRemovedEntries(IEnumerable<CashShopWindowItemInBundle> entries)
    {
        var keys = Selling.Select(static s => s.Data.Key).ToHashSet();
        return [.. entries.Where(row => row.SellingManipulator is not { } s || !keys.Contains(s.Data.Key))];
    }

    public IEnumerable<SellingManipulator> GetAddedValues(IEnumerable<CashShopWindowItemInBundle> entries)
    {
        var shown = entries.Select(static row => row.SellingManipulator?.Data.Key).ToHashSet();
        return [.. Selling.Where(s => !shown.Contains(s.Data.Key))];
    }

    public void OnAdded(CashShopWindowItemInBundle entry, SellingManipulator value) => entry.SellingManipulator = value;

    private IEnumerable<SellingManipulator> Selling => VendorProduct?.SellingManipulatorCenter.All ?? [];

    protected override void OnInitialize()
    {
        Listener.VendorProductListening = true;
        AddButtonClickHandler(PurchaseButton, Buy);
        OnUpdate += Redraw;
    }

    // A missing product shows an empty row that buys nothing.
    private void Redraw()
    {
        if (VendorProduct is not { Data: var data } product)
        {
            SetActive(DisabledButton, true);
            return;
        }

        SetLabelLocaleString(CashShopWindowBundleEntry.NameText, data.DisplayName ?? string.Empty);
        SetLabelText(CashShopWindowBundleEntry.PaidCurrencyText, data.PaidCurrency.ToString("N0", CultureInfo.CurrentCulture));
        CashShopWindowBundleEntry.ShowComment(this, data.AdditionalComment1);
        SetLabelText(CashShopWindowBundleEntry.BonusRateText, data.BonusRate.ToString(CultureInfo.CurrentCulture));
        SetLabelText(CashShopWindowBundleEntry.PriceText, product.ProductInfo.LocalizedPrice);
        List.UpdateEntries(CashShopWindowBundleEntry.Contents, this);
        // Alliance box rows are a different type from the content rows compared above, so they are
        // cleared and added again on each redraw. This prevents duplicates and drops the box once
        // the user has no alliance.
        List.Clear<CashShopWindowAllianceBoxInBundle>(CashShopWindowBundleEntry.Contents);
        if (User is { Record.AllianceInstanceId: not 0 } && data.AllianceBoxIndex != 0)
        {
            List.Add<CashShopWindowAllianceBoxInBundle>(CashShopWindowBundleEntry.Contents, box => box.AllianceBoxData = DataCaches?.AllianceBox.Find(data.AllianceBoxIndex))?.Open();
        }

        // Only the disabled button is switched here; the purchase button keeps its state, and Buy
        // has its own check.
        SetActive(DisabledButton, !product.Available);
    }

    private void Buy()
    {
        // The pattern fails for a null product too, and it reads availability at the click, which
        // may differ from what the last redraw showed.
        if (VendorProduct is not { Available: true })
        {
            return;
        }

        StorePurchases.Buy(this, PurchaseButton, VendorProduct, User);
    }
}
