namespace Varnis.Client.UI;

/// <summary>The gold pass page: an empty page that a store category may name; it shows and asks nothing.</summary>
[UiLayer(UiLayers.Popup)]
public sealed class CashShopWindowPageGoldPass : PlayingFieldUiBehaviour
{
    protected override void OnInitialize() => BackButtonIgnore = true;
}
