using System.Globalization;
using Varnis.Data;
using Varnis.Packets;
using Varnis.Shared;

namespace Varnis.Client.UI;

/// <summary>
/// How many units of one alliance shop goods to buy: up to what the player's alliance points pay for and the stock
/// holds; the purchase goes out without waiting and the popup closes.
/// </summary>
[UiLayer(UiLayers.Popup)]
public sealed class AllianceShopPurchaseConfirmPopup : MainUiBehaviour
{
    public const string RarityImage = "sys_rarity_image";
    public const string IconImage = "sys_icon_image";
    public const string PriceNum = "sys_price_num";
    public const string QuantityText = "sys_purchase_quantity_txt";
    public const string Slider = "sys_purchase_slider";
    public const string PurchaseButton = "sys_purchase_button";
    public const string IncreaseButton = "sys_increase_btn";
    public const string DecreaseButton = "sys_decrease_btn";

    private static readonly string[] Hidden = ["sys_value_text_bg", "sys_value_text", "sys_quantity_text_bg", "sys_quantity_text"];

    public long GoodsDataKey { get; set; }

    public GoodsType GoodsType { get; set; }

    public long Price { get; set; }

    public long Stock { get; set; }

    public long RequiredQuantity { get; private set; } = 1;

    /// <summary>The smaller of the whole units the points pay for (none at a price of 0) and the stock.</summary>
    public long MaxQuantity => Math.Max(0, Math.Min(Price <= 0 ? 0 : (My.User?.PointCenter.AlliancePoint ?? 0) / Price, Stock));

    protected override void OnInitialize()
    {
        Listener.AllianceListening = true;
        Listener.PointListening = true;
        AddButtonClickHandler(IncreaseButton, () => Apply(Math.Min(MaxQuantity, RequiredQuantity + 1)));
        AddButtonClickHandler(DecreaseButton, () => Apply(Math.Max(0, RequiredQuantity - 1)));
        AddSliderValueChangeHandler(Slider, value => Apply((long)value));
        AddButtonClickHandler(PurchaseButton, Purchase);
        OnUpdate += Redraw;
        OnClose += static () => true;
    }

    /// <summary>Takes the quantity and shows it with the maximum, the slider, the button and the price.</summary>
    public void Apply(long quantity)
    {
        RequiredQuantity = quantity;
        var max = MaxQuantity;
        SetLabelText(QuantityText, string.Format(CultureInfo.CurrentCulture, "{0}/{1}", quantity, max));
        SetSliderMinMax(Slider, 0f, max);
        SetSlideValue(Slider, quantity);
        SetButtonEnable(PurchaseButton, quantity >= 1 && max > 0);
        SetLabelQuantity(PriceNum, AllianceShopRules.Cost(Price, quantity));
    }

    private void Redraw()
    {
        if (DataManager.Required.DataCaches.Stackable.Find(GoodsDataKey) is not { } item)
        {
            return;
        }

        foreach (var name in Hidden)
        {
            SetActive(name, false);
        }

        SetImage(RarityImage, UiHelper.GetItemBackgroundImageName(item.Rarity));
        SetImage(IconImage, item.IconPath);
        Apply(1);
        SetLabelQuantity(PriceNum, Price);
    }

    private void Purchase()
    {
        if (RequiredQuantity < 1 || MaxQuantity < 1)
        {
            return;
        }

        Send(new PurchaseStackableByAllianceShop { BuyQuantity = AllianceShopRules.RequestQuantity(RequiredQuantity), DataKey = GoodsDataKey, GoodsType = GoodsType });
        Close();
    }
}
