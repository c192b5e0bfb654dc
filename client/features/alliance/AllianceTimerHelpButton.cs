namespace Varnis.Client.UI;

/// <summary>The HUD button of the alliance's help requests.</summary>
[UiLayer(UiLayers.Hud)]
public sealed class AllianceTimerHelpButton : MainUiBehaviour
{
    protected override void OnInitialize()
    {
    }
}
