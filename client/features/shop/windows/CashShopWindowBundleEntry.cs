/*
 * Paints one bundle row and starts its purchase. VendorProduct has to be set before activation,
 * because a row without one refuses to activate. Redraw runs on each update, fills the labels and
 * images and works out RestockTime, which the draw handler then reads to keep the countdown
 * moving. The contents list is brought in line through the IMaster methods, which compare the
 * product's selling rows with the shown entries by key. ShowTags and ShowComment are static and
 * serve the gold row too.
 */
using System.Globalization;
using Varnis.Data;
using Varnis.Shared;

namespace Varnis.Client.UI;

/// <summary>
/// One bundle on sale: its pictures, tags, gold, price, stock left, restock countdown, contents (and the alliance
/// box it adds for a player in an alliance) and its buy button.
/// </summary>
public sealed class CashShopWindowBundleEntry : SubUiBehaviour, UiBehaviourList.IMaster<CashShopWindowItemInBundle, SellingManipulator>
{
    /// <summary>
    /// Names of controls looked up inside the row. The daily claim, day shop and gold rows reuse
    /// several of them, so changing a value here changes the lookup there as well.
    /// </summary>
    public const string PurchaseButton = "sys_purchase_btn";
    public const string BackgroundImage = "sys_bg_img";
    public const string ProductImage = "sys_product_img";
    public const string AdditionalImage = "sys_additional_image_1";
    public const string HotTag = "sys_tag_hot";
    public const string NewTag = "sys_tag_new";
    public const string LimitedImage = "sys_limited_img";
    public const string StockImage = "sys_stock_img";

    /// <summary>The mark beside a limited product's stock.</summary>
    public const string StockPicture = "cash_shop/stock";
    public const string NameText = "sys_display_name";
    public const string PaidCurrencyText = "sys_paid_currency_txt";
    public const string CommentText = "sys_additional_comment1_txt";
    public const string BonusRateText = "sys_bonus_rate_txt";
    public const string PriceText = "sys_price_txt";
    public const string StockText = "sys_stock_txt";
    public const string RefreshTimeText = "sys_refresh_time_txt";
    public const string Contents = "sys_selling_contents_parent";
    public const string BonusRateTag = "sys_bonus_rate_tag";
    /// <summary>
    /// Locale keys that take one argument: the stock left for LimitKey, the formatted time to the
    /// restock for RefillKey.
    /// </summary>
    public const string LimitKey = "$str_cash_limit_buy_count";
    public const string RefillKey = "$str_info_format_shop_refill_time";

    /// <summary>When this row's product returns to stock; the zero value for none.</summary>
    public DateTime RestockTime { get; private set; }

    public User? User { get; set; }

    public VendorProduct? VendorProduct { get; set; }

    /// <summary>
    /// Picks the entries whose selling row the product no longer has, and those never given one.
    /// With entries 1 and 2 shown and a product selling 2 and 3, entry 1 goes here, GetAddedValues
    /// brings 3, and entry 2 stays untouched.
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

    /// <summary>The "hot" or "new" tag of a product row; a kind of tag without a look is logged and shows none.</summary>
    public static void ShowTags(SubUiBehaviour row, VendorTagEmphasisType tag)
    {
        ArgumentNullException.ThrowIfNull(row);
        row.SetActive(HotTag, tag == VendorTagEmphasisType.Hot);
        row.SetActive(NewTag, tag == VendorTagEmphasisType.New);
        if (tag is not (VendorTagEmphasisType.Hide or VendorTagEmphasisType.Hot or VendorTagEmphasisType.New))
        {
            row.Logger.WriteWarningLine("NOT IMPLEMENTATION");
        }
    }

    private IEnumerable<SellingManipulator> Selling => VendorProduct?.SellingManipulatorCenter.All ?? [];

    protected override void OnInitialize()
    {
        Listener.VendorProductListening = true;
        // The lambda reads VendorProduct and User at the click, so a product assigned after
        // initialisation is the one bought.
        AddButtonClickHandler(PurchaseButton, () => StorePurchases.Buy(this, PurchaseButton, VendorProduct, User));
        OnActivated += () => VendorProduct is not null;
        OnUpdate += Redraw;
        OnDraw += () =>
        {
            // The zero value means no restock is known; subtracting the clock from it would give a
            // hugely negative time.
            if (RestockTime != default)
            {
                // A restock at 12:00 seen at 09:30 passes two and a half hours to the formatter.
                // Both times must be UTC.
                SetLabelLocaleString(RefreshTimeText, RefillKey, UiHelper.ConvertDateToString(RestockTime - TimeHelper.UtcNow));
            }
        };
    }

    private void Redraw()
    {
        if (VendorProduct is not { Data: var data } product)
        {
            return;
        }

        // A blank path skips the call, so the image control keeps what it already shows.
        if (!string.IsNullOrWhiteSpace(data.BackgroundImagePath))
        {
            SetImage(BackgroundImage, data.BackgroundImagePath);
        }

        SetImage(ProductImage, data.ImagePath);
        SetImage(CashShopWindowCommonInfo.GoldIcon, ResourcePathData.ResourceTypeIcon(ResourceType.Gold));
        if (!string.IsNullOrWhiteSpace(data.AdditionalImagePath1))
        {
            SetImage(AdditionalImage, data.AdditionalImagePath1);
        }

        ShowTags(this, data.TagEmphasisType);

        SetActive(LimitedImage, data.LimitedType);
        SetActive(StockImage, data.RestockAmount > 0);
        SetLabelLocaleString(NameText, data.DisplayName ?? string.Empty);
        SetLabelText(PaidCurrencyText, data.PaidCurrency.ToString("N0", CultureInfo.CurrentCulture));
        ShowComment(this, data.AdditionalComment1);
        SetLabelText(BonusRateText, data.BonusRate.ToString(CultureInfo.CurrentCulture));
        SetLabelText(PriceText, product.ProductInfo.LocalizedPrice);
        // A restock amount below 1 means there is no limit to show, matching the stock image
        // switched off above; the label is emptied so that no earlier count stays behind.
        if (data.RestockAmount < 1)
        {
            SetLabelText(StockText, string.Empty);
        }
        else
        {
            SetLabelLocaleString(StockText, LimitKey, product.RemainStockCount);
        }

        if (data.RestockType == VendorRestockType.PerNDay)
        {
            // The restock is counted with the creation time of the player's kingdom, so without a
            // kingdom there is no time to show and the label below is hidden.
            RestockTime = My.Kingdom is { } kingdom ? VendorRestockRules.NextRestock(data, TimeHelper.UtcNow, kingdom.Record.CreateTime) : default;
        }

        SetActive(RefreshTimeText, data.RestockType == VendorRestockType.PerNDay && RestockTime != default);
        List.UpdateEntries(Contents, this);
        // The alliance box is not one of the entries UpdateEntries reconciles, so it is cleared on
        // each redraw and added anew; without the clearing, every redraw would add another box.
        List.Clear<CashShopWindowAllianceBoxInBundle>(Contents);
        // Needs both a player in an alliance and a bundle that names a box; 0 stands for none in
        // either field.
        if (User is { Record.AllianceInstanceId: not 0 } && data.AllianceBoxIndex != 0)
        {
            // The box data is assigned before Open, because the entry checks it on activation and
            // declines when the table has no such box.
            List.Add<CashShopWindowAllianceBoxInBundle>(Contents, box => box.AllianceBoxData = DataCaches?.AllianceBox.Find(data.AllianceBoxIndex))?.Open();
        }

        SetImage(BonusRateTag, data.BonusBgImagePath);
    }

    /// <summary>A bundle's comment line; a bundle without a comment leaves it empty: there is no text to look up.</summary>
    public static void ShowComment(SubUiBehaviour row, string? comment)
    {
        ArgumentNullException.ThrowIfNull(row);
        if (string.IsNullOrEmpty(comment))
        {
            row.SetLabelText(CommentText, string.Empty);
        }
        else
        {
            row.SetLabelLocaleString(CommentText, comment);
        }
    }
}
