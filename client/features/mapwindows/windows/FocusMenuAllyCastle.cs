namespace Varnis.Client.UI;

/// <summary>The focus menu of an ally's castle.</summary>
[UiLayer(UiLayers.Object)]
public sealed class FocusMenuAllyCastle : KingdomUiBehaviour
{
    protected override void OnInitialize()
    {
    }
}
