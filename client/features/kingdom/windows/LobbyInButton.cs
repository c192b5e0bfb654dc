namespace Varnis.Client.UI;

/// <summary>The kingdom map HUD button that enters the city.</summary>
[UiLayer(UiLayers.Hud)]
public sealed class LobbyInButton : KingdomUiBehaviour
{
    protected override void OnInitialize()
    {
    }
}
