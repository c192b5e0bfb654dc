namespace Varnis.Client.UI;

/// <summary>The kingdom map HUD button of the tactics.</summary>
[UiLayer(UiLayers.Hud)]
public sealed class FieldTacticsButton : KingdomUiBehaviour
{
    protected override void OnInitialize()
    {
    }
}
