namespace Varnis.Client.UI;

/// <summary>The kingdom map HUD panel of the marching troops.</summary>
[UiLayer(UiLayers.Hud)]
public sealed class TroopSchedulePanel : KingdomUiBehaviour
{
    protected override void OnInitialize()
    {
    }
}
