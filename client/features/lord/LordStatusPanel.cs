namespace Varnis.Client.UI;

/// <summary>The HUD panel of the lord.</summary>
[UiLayer(UiLayers.Hud)]
public sealed class LordStatusPanel : MainUiBehaviour
{
    protected override void OnInitialize()
    {
    }
}
