namespace Varnis.Client.UI;

/// <summary>The city HUD button of the tactics: the city's tactics menu, which is not open yet.</summary>
[UiLayer(UiLayers.Hud)]
public sealed class LobbyTacticsButton : LobbyUiBehaviour
{
    protected override void OnInitialize() => AddButtonClickHandler(FieldTacticsButton.Button, () => UiSystem.Required.Toggle<LobbyTacticsMenu>());
}
