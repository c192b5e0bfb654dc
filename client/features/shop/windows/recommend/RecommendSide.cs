using System.Globalization;

namespace Varnis.Client.UI;

/// <summary>
/// One product side of a recommendation popup, by its controls' names: filling it shows the product's labels and
/// contents; its buy button buys the product and closes the popup once paid.
/// </summary>
public sealed record RecommendSide(string PurchaseButton, string PriceText, string BonusRateText, string PaidCurrencyText, string NameText, string Contents)
{
    public static readonly RecommendSide Left = new("sys_purchase_01_btn", "sys_price_01_txt", "sys_bonus_rate_01_txt", "sys_paid_currency_01_txt", "sys_display_01_name", "sys_selling_contents_01_parent");

    public static readonly RecommendSide Right = new("sys_purchase_02_btn", "sys_price_02_txt", "sys_bonus_rate_02_txt", "sys_paid_currency_02_txt", "sys_display_02_name", "sys_selling_contents_02_parent");

    public static readonly RecommendSide One = new("sys_purchase_btn", "sys_price_txt", "sys_bonus_rate_txt", "sys_paid_currency_txt", "sys_display_name", "sys_selling_contents_parent");

    /// <summary>
    /// Shows the product of <paramref name="dataKey"/> with one <typeparamref name="TRow"/> per content line, and
    /// gives it back. A key without a product leaves the side empty with its buy button off.
    /// </summary>
    public VendorProduct? Fill<TRow>(UiBehaviour popup, long dataKey, Action<TRow, SellingManipulator> give)
        where TRow : SubUiBehaviour
    {
        ArgumentNullException.ThrowIfNull(popup);
        ArgumentNullException.ThrowIfNull(give);
        var product = GameManager.Required.Managers.VendorProductManager.FindByDataKey(dataKey);
        popup.SetButtonEnable(PurchaseButton, product is not null);
        if (product is not { Data: var data })
        {
            return null;
        }

        popup.SetLabelText(PriceText, product.ProductInfo.LocalizedPrice);
        popup.SetLabelText(BonusRateText, data.BonusRate.ToString(CultureInfo.CurrentCulture));
        popup.SetLabelText(PaidCurrencyText, data.PaidCurrency.ToString("N0", CultureInfo.CurrentCulture));
        popup.SetLabelLocalString(NameText, data.DisplayName ?? string.Empty);
        foreach (var selling in product.SellingManipulatorCenter.All)
        {
            popup.List.Add<TRow>(Contents, row => give(row, selling))?.Open();
        }

        return product;
    }

    /// <summary>For a player in an alliance: the side's alliance box row anew, when its product adds one.</summary>
    public void ShowAllianceBox(UiBehaviour popup, VendorProduct? product)
    {
        ArgumentNullException.ThrowIfNull(popup);
        if (My.User is not { Record.AllianceInstanceId: not 0 })
        {
            return;
        }

        popup.List.Clear<CashShopWindowAllianceBoxInBundle>(Contents);
        if (product is { Data.AllianceBoxIndex: not 0 and var index })
        {
            popup.List.Add<CashShopWindowAllianceBoxInBundle>(Contents, box => box.AllianceBoxData = popup.DataCaches?.AllianceBox.Find(index))?.Open();
        }
    }

    /// <summary>
    /// Buys the side's product unless a store payment is on its way (starting one would stop it): paid, the popup
    /// closes; cancelled or failed, the button comes back.
    /// </summary>
    public void Buy(UiBehaviour popup, VendorProduct? product)
    {
        ArgumentNullException.ThrowIfNull(popup);
        if (product is null || My.User is not { } user || StorePurchases.Running)
        {
            return;
        }

        popup.SetButtonEnable(PurchaseButton, false);
        popup.PlayCommand<VendorProductPurchase>(_ => popup.Close(), _ =>
        {
            if (!popup.IsDestroyed)
            {
                popup.SetButtonEnable(PurchaseButton, true);
            }
        }, product, user);
    }
}
