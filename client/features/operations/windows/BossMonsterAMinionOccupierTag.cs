namespace Varnis.Client.UI;

/// <summary>The name tag over an occupied minion: the occupying march owner's name, as plain text; it shuts itself once no march holds the minion.</summary>
[UiLayer(UiLayers.Object)]
[UiPrefabName("field_occupier_tag")]
public sealed class BossMonsterAMinionOccupierTag : KingdomUiBehaviour
{
    public const string NameText = "sys_txt";

    protected override void OnInitialize()
    {
        ParameterCenter.BuddyBossMonsterAMinionRequired = true;
        BuddyAttached = true;
        Listener.BossMonsterAMinionListening = true;
        Listener.HeroSquadListening = true;
        OnUpdate += () =>
        {
            if (ParameterCenter.BuddyBossMonsterAMinion?.HeroSquadCenter.Active is not { } march)
            {
                Shutdown();
                return;
            }

            SetLabelPlainText(NameText, march.UserCenter.Active?.Name.NickNameWithAllianceCode ?? string.Empty);
        };
    }
}
