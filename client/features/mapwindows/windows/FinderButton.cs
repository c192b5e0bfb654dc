namespace Varnis.Client.UI;

/// <summary>The kingdom map HUD button of the finder.</summary>
[UiLayer(UiLayers.Hud)]
public sealed class FinderButton : KingdomUiBehaviour
{
    protected override void OnInitialize()
    {
    }
}
