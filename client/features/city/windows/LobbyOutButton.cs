namespace Varnis.Client.UI;

/// <summary>The city HUD button that leaves for the kingdom map.</summary>
[UiLayer(UiLayers.Hud)]
public sealed class LobbyOutButton : LobbyUiBehaviour
{
    protected override void OnInitialize() => AddButtonClickHandler(MapSwitchTemplates.WorldButton, () => SceneSystem.Instance?.Current?.Active<FieldSubScene>());
}
