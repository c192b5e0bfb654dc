namespace Varnis.Client.UI;

/// <summary>The kingdom map HUD button that leads home: the first press brings the camera to the castle, a press there enters the city.</summary>
[UiLayer(UiLayers.Hud)]
public sealed class LobbyInButton : KingdomUiBehaviour
{
    protected override void OnInitialize() => AddButtonClickHandler(MapSwitchTemplates.CityButton, GameStateHelper.ClickLobbyButton);
}
