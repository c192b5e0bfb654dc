namespace Varnis.Client;

/// <summary>The boss a minion belongs to, looked up by the record's boss id; none while it is not held.</summary>
public sealed class BossMonsterAMinionBossMonsterACenter(BossMonsterAMinion owner)
{
    public BossMonsterA? Active => GameManager.Required.Managers.BossMonsterAManager.FindByInstanceId(owner.Record.BossMonsterAInstanceId);
}
