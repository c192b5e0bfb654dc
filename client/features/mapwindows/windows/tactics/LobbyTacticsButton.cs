namespace Varnis.Client.UI;

/// <summary>The city HUD button of the tactics: it opens the lord skill popup, or closes it when it is open.</summary>
[UiLayer(UiLayers.Hud)]
public sealed class LobbyTacticsButton : LobbyUiBehaviour
{
    protected override void OnInitialize() => AddButtonClickHandler(FieldTacticsButton.Button, () => UiSystem.Required.Toggle<LordSkillPopup>());
}
