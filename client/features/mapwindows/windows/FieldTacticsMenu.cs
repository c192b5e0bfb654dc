namespace Varnis.Client.UI;

/// <summary>The kingdom map's tactics menu, opened from its tactics button.</summary>
[UiLayer(UiLayers.Hud)]
public sealed class FieldTacticsMenu : KingdomUiBehaviour
{
    protected override void OnInitialize()
    {
    }
}
