namespace Varnis.Client.UI;

/// <summary>The kingdom map HUD panel of the camera's coordinates.</summary>
[UiLayer(UiLayers.Hud)]
public sealed class LocationPanel : KingdomUiBehaviour
{
    protected override void OnInitialize()
    {
    }
}
