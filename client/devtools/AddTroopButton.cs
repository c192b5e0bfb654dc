namespace Varnis.Client.UI;

/// <summary>The quality-test HUD button that adds troops.</summary>
[UiLayer(UiLayers.Hud)]
public sealed class AddTroopButton : KingdomUiBehaviour
{
    protected override void OnInitialize()
    {
    }
}
