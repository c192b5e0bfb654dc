namespace Varnis.Client.UI;

/// <summary>The focus menu of one of the player's alliance's buildings.</summary>
[UiLayer(UiLayers.Object)]
public sealed class FocusMenuAllianceBuilding : KingdomUiBehaviour
{
    protected override void OnInitialize()
    {
    }
}
