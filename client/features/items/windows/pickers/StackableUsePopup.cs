namespace Varnis.Client.UI;

/// <summary>How many units of a held item to use, from none up to all.</summary>
[UiLayer(UiLayers.Top)]
public sealed class StackableUsePopup : StackableQuantityPopup
{
    public const string UseButton = "sys_use_button";

    public override long MaxQuantity => Stackable?.Quantity ?? 0;

    protected override string ConfirmButton => UseButton;

    protected override float SliderMin => 0f;

    protected override long QuantityTextLimit => MaxQuantity;
}
