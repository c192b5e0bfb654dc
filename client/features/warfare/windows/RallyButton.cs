namespace Varnis.Client.UI;

/// <summary>The HUD button of the rallies.</summary>
[UiLayer(UiLayers.Hud)]
public sealed class RallyButton : MainUiBehaviour
{
    protected override void OnInitialize()
    {
    }
}
