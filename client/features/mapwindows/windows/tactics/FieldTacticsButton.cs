namespace Varnis.Client.UI;

/// <summary>The kingdom map HUD button of the tactics: it opens the lord skill popup, or closes it when it is open.</summary>
[UiLayer(UiLayers.Hud)]
public sealed class FieldTacticsButton : KingdomUiBehaviour
{
    public const string Button = "sys_button";

    protected override void OnInitialize() => AddButtonClickHandler(Button, () => UiSystem.Required.Toggle<LordSkillPopup>());
}
