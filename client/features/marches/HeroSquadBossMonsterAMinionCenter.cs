namespace Varnis.Client;

/// <summary>The world boss minion standing at the end of a march's current leg.</summary>
public sealed class HeroSquadBossMonsterAMinionCenter(HeroSquad owner)
{
    public BossMonsterAMinion? Active => GameManager.Required.Managers.BossMonsterAMinionManager.FindByHex(owner.Record.TargetEventHex);
}
