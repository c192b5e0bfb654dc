namespace Varnis.Client;

/// <summary>The boss a party fights, by the record's target id; none while it is not held.</summary>
public sealed class PartyBossMonsterACenter(Party owner)
{
    public BossMonsterA? Active => GameManager.Required.Managers.BossMonsterAManager.FindByInstanceId(owner.Record.TargetInstanceId);
}
