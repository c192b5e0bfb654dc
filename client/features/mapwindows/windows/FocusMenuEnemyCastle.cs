namespace Varnis.Client.UI;

/// <summary>The focus menu of an enemy castle.</summary>
[UiLayer(UiLayers.Object)]
public sealed class FocusMenuEnemyCastle : KingdomUiBehaviour
{
    protected override void OnInitialize()
    {
    }
}
