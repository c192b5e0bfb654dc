namespace Varnis.Client.UI;

/// <summary>The kingdom map HUD button of the world map.</summary>
[UiLayer(UiLayers.Hud)]
public sealed class MapButton : KingdomUiBehaviour
{
    protected override void OnInitialize()
    {
    }
}
