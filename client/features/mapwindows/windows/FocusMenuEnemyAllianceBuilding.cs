namespace Varnis.Client.UI;

/// <summary>The focus menu of an enemy alliance's building.</summary>
[UiLayer(UiLayers.Object)]
public sealed class FocusMenuEnemyAllianceBuilding : KingdomUiBehaviour
{
    protected override void OnInitialize()
    {
    }
}
