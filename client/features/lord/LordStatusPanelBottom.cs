namespace Varnis.Client.UI;

/// <summary>The lower HUD panel of the lord.</summary>
[UiLayer(UiLayers.Hud)]
public sealed class LordStatusPanelBottom : MainUiBehaviour
{
    protected override void OnInitialize()
    {
    }
}
