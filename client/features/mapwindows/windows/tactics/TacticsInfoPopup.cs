namespace Varnis.Client.UI;

/// <summary>What the tactics are for; its text is all in its layout.</summary>
[UiLayer(UiLayers.Popup)]
public sealed class TacticsInfoPopup : MainUiBehaviour
{
    protected override void OnInitialize()
    {
    }
}
