namespace Varnis.Client.UI;

/// <summary>
/// How many pieces of a missing material to buy for gold, up to the shortfall, which it starts at. It buys nothing:
/// its opener reads <see cref="StackableQuantityPopup.Quantity"/> once it has closed, 0 unless the player chose and
/// could pay; too little gold keeps it open behind the shortage question.
/// </summary>
[UiLayer(UiLayers.Popup)]
public sealed class LordGearMaterialBuyPopup : StackableQuantityPopup
{
    public const string BuyButton = "sys_buy_button";
    public const string CostText = "sys_cost_quantity_text";

    /// <summary>The number currently chosen on the slider.</summary>
    public long Temp => Temporary;

    public override long MaxQuantity => UiParameterContainer.MaterialCount;

    public long Cost => (Stackable?.Data?.PurchaseGold ?? 0) * Temporary;

    protected override string ConfirmButton => BuyButton;

    protected override float SliderMin => 1f;

    protected override long QuantityTextLimit => MaxQuantity;

    protected override long StartQuantity => MaxQuantity;

    protected override void OnInitialize()
    {
        ParameterCenter.MyUserRequired = true;
        Listener.PointListening = true;
        base.OnInitialize();
    }

    protected override void ShowChoice()
    {
        base.ShowChoice();
        var cost = Cost;
        SetLabelGoldQuantity(CostText, cost, PointCenter.MyGoldQuantity < cost ? new ColorCode("lacked") : null);
    }

    protected override bool MayConfirm()
    {
        if (PointCenter.MyGoldQuantity >= Cost)
        {
            return true;
        }

        UiParameterContainer.CashShopTabInfo = new CashShopWindowTabInfo(CashShopCategoryType.UniversalVendor, 2);
        GoldShortagePopup.Ask();
        return false;
    }
}
