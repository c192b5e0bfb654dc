namespace Varnis.Client.UI;

/// <summary>The kingdom map HUD button of the overview of the whole kingdom.</summary>
[UiLayer(UiLayers.Hud)]
public sealed class MapButton : KingdomUiBehaviour
{
    public const string Button = "sys_button";

    protected override void OnInitialize() => AddButtonClickHandler(Button, () => UiSystem.Required.Open<KingdomMapWindow>());
}
