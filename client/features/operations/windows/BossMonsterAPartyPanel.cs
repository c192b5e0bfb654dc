namespace Varnis.Client.UI;

/// <summary>The kingdom map HUD panel of the world-boss party the player belongs to; it takes the quest panel's place.</summary>
[UiLayer(UiLayers.Hud)]
public sealed class BossMonsterAPartyPanel : KingdomUiBehaviour
{
    protected override void OnInitialize()
    {
    }
}
