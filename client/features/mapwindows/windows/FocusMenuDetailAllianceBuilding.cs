namespace Varnis.Client.UI;

/// <summary>The detailed focus menu of an alliance building.</summary>
[UiLayer(UiLayers.Object)]
public sealed class FocusMenuDetailAllianceBuilding : KingdomUiBehaviour
{
    protected override void OnInitialize()
    {
    }
}
