namespace Varnis.Client.UI;

/// <summary>The shading along the kingdom map's screen edges, under its HUD.</summary>
[UiLayer(UiLayers.Hud)]
public sealed class FieldSideGradation : KingdomUiBehaviour
{
    protected override void OnInitialize()
    {
    }
}
