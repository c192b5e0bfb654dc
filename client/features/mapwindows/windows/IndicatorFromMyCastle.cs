namespace Varnis.Client.UI;

/// <summary>The kingdom map HUD pointer towards the player's castle.</summary>
[UiLayer(UiLayers.Hud)]
public sealed class IndicatorFromMyCastle : KingdomUiBehaviour
{
    protected override void OnInitialize()
    {
    }
}
