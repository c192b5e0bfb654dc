namespace Varnis.Client.UI;

/// <summary>The focus menu of one of the player's marching squads.</summary>
[UiLayer(UiLayers.Popup)]
public sealed class HeroSquadFocusMenu : KingdomUiBehaviour
{
    protected override void OnInitialize()
    {
    }
}
