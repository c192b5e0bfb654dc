namespace Varnis.Client.UI;

/// <summary>How many units of a shop item to buy: as many as the player's gold pays for.</summary>
[UiLayer(UiLayers.Top)]
public sealed class StackableBuyPopup : StackableQuantityPopup
{
    public const string BuyButton = "sys_buy_button";
    public const string CostText = "sys_cost_quantity_text";

    /// <summary>Gold over the price, rounded down; 0 for an item without a price.</summary>
    public override long MaxQuantity => Price <= 0 ? 0 : (My.User?.PointCenter.GoldQuantity ?? 0) / Price;

    protected override string ConfirmButton => BuyButton;

    protected override float SliderMin => 1f;

    protected override long QuantityTextLimit => MaxQuantity;

    private long Price => Stackable?.ShopData?.PurchasePrice ?? 0;

    protected override void OnInitialize()
    {
        ParameterCenter.MyUserRequired = true;
        Listener.PointListening = true;
        base.OnInitialize();
    }

    protected override void ShowChoice()
    {
        base.ShowChoice();
        SetLabelQuantity(CostText, Price * Temporary);
    }
}
