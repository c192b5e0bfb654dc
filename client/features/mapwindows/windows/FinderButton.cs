namespace Varnis.Client.UI;

/// <summary>The kingdom map HUD button of the world search.</summary>
[UiLayer(UiLayers.Hud)]
public sealed class FinderButton : KingdomUiBehaviour
{
    public const string Button = "sys_button";

    protected override void OnInitialize() => AddButtonClickHandler(Button, () => UiSystem.Required.Open<WorldSearchPopup>());
}
