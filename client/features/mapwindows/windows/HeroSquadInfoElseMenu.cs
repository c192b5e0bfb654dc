namespace Varnis.Client.UI;

/// <summary>The information menu of another player's squad.</summary>
[UiLayer(UiLayers.Hud)]
public sealed class HeroSquadInfoElseMenu : KingdomUiBehaviour
{
    protected override void OnInitialize()
    {
    }
}
