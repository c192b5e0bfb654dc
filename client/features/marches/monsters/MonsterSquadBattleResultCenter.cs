namespace Varnis.Client;

/// <summary>
/// Turns a lost fight into a dying squad, before anyone else hears of the defeat, and finds the result that
/// concerns the squad.
/// </summary>
public sealed class MonsterSquadBattleResultCenter
{
    private readonly MonsterSquad _owner;

    public MonsterSquadBattleResultCenter(MonsterSquad owner)
    {
        _owner = owner;
        owner.ScheduleCenter.OnDefeat += OnDefeat;
    }

    public event Action<MonsterSquad>? OnDying;

    /// <summary>The last result of a monster war whose monster is this squad, by instance id.</summary>
    public BattleResult? Active => Last(monster => monster.InstanceId == _owner.Record.InstanceId);

    /// <summary>As <see cref="Active"/>, with the monster found by its tile: a squad the client made has no server id.</summary>
    public BattleResult? ClientActive => Last(monster => monster.Hex == _owner.Record.Hex);

    private static BattleResult? Last(Func<Varnis.Shared.DataRecords.MonsterSquadDataRecord, bool> concerns) =>
        GameManager.Required.Managers.BattleResultManager.All
            .LastOrDefault(result => result.MonsterWarCenter.IsMonsterWar && concerns(result.MonsterWarCenter.MonsterSquadDataRecord!));

    private void OnDefeat(MonsterSquad squad)
    {
        _owner.Record.Cleared = true;
        _owner.MarkDying();
        OnDying?.Invoke(squad);
    }
}
