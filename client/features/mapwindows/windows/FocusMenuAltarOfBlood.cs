namespace Varnis.Client.UI;

/// <summary>The focus menu of the altar of blood.</summary>
[UiLayer(UiLayers.Object)]
public sealed class FocusMenuAltarOfBlood : KingdomUiBehaviour
{
    protected override void OnInitialize()
    {
    }
}
