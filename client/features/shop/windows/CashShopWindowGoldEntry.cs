/*
 * Paints one gold pack and starts its purchase. All painting happens in the activation handler and
 * none on update, so VendorProduct must be set beforehand and a later change shows only at the
 * next activation. The tag and comment logic and most control names come from
 * CashShopWindowBundleEntry.
 */
using System.Globalization;

namespace Varnis.Client.UI;

/// <summary>One gold pack: its picture, paid and bonus gold, comment, price and buy button.</summary>
public sealed class CashShopWindowGoldEntry : SubUiBehaviour
{
    public const string BackgroundImage = "sys_bg_image";
    public const string ProductImage = "sys_image_path";
    public const string BonusCurrencyText = "sys_bonus_currency_txt";

    public User? User { get; set; }

    public VendorProduct? VendorProduct { get; set; }

    protected override void OnInitialize()
    {
        AddButtonClickHandler(CashShopWindowBundleEntry.PurchaseButton, () => StorePurchases.Buy(this, CashShopWindowBundleEntry.PurchaseButton, VendorProduct, User));
        OnActivated += () =>
        {
            // Returning false refuses the activation, so a row without a product never reaches the
            // painting below.
            if (VendorProduct is not { Data: var data } product)
            {
                return false;
            }

            // Each activation starts with the button enabled, whatever state an earlier showing
            // left it in.
            SetButtonEnable(CashShopWindowBundleEntry.PurchaseButton, true);
            if (!string.IsNullOrWhiteSpace(data.BackgroundImagePath))
            {
                SetImage(BackgroundImage, data.BackgroundImagePath);
            }

            SetImage(ProductImage, data.ImagePath);
            SetImage(CashShopWindowCommonInfo.GoldIcon, ResourcePathData.ResourceTypeIcon(Data.ResourceType.Gold));
            CashShopWindowBundleEntry.ShowTags(this, data.TagEmphasisType);
            SetLabelLocaleString(CashShopWindowBundleEntry.NameText, data.DisplayName ?? string.Empty);
            SetLabelText(CashShopWindowBundleEntry.PaidCurrencyText, data.PaidCurrency.ToString("N0", CultureInfo.CurrentCulture));
            // The format puts a plus sign before the grouped number: 1200 reads +1,200 in an
            // English culture.
            SetLabelText(BonusCurrencyText, data.BonusCurrency.ToString("+#,#", CultureInfo.CurrentCulture));
            CashShopWindowBundleEntry.ShowComment(this, data.AdditionalComment1);
            SetLabelText(CashShopWindowBundleEntry.PriceText, product.ProductInfo.LocalizedPrice);
            return true;
        };
    }
}
