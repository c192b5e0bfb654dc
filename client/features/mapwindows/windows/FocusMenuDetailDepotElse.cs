namespace Varnis.Client.UI;

/// <summary>The detailed focus menu of another alliance's depot.</summary>
[UiLayer(UiLayers.Object)]
public sealed class FocusMenuDetailDepotElse : KingdomUiBehaviour
{
    protected override void OnInitialize()
    {
    }
}
