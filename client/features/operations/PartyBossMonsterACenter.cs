namespace Varnis.Client;

/// <summary>The boss a party fights, by the record's target id; none while it is not held.</summary>
public sealed class PartyBossMonsterACenter(Party owner)
{
    public BossMonsterA? Active => GameManager.Instance?.Managers.BossMonsterAManager.FindByInstanceId(owner.Record.TargetInstanceId);
}
