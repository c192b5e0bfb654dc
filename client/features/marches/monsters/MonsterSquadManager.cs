using Core;
using Varnis.Data;
using Varnis.Shared.DataRecords;
using Varnis.Shared.HexLibrary;

namespace Varnis.Client;

/// <summary>
/// The monster squads of the client, by id and, through the map's grid index, by tile. A record the server sends
/// cleared keeps its squad (dying, not found by tile) until a battle, a map move or a deletion clears it out; a clear
/// is announced in <see cref="RecordManager{TRecord, T}.OnRemove"/>, which the windows on a squad listen to. The
/// battles against a squad move its fight state along.
/// </summary>
public sealed class MonsterSquadManager() : RecordManager<MonsterSquadDataRecord, MonsterSquad>(announcesRemovals: true)
{
    private readonly List<MonsterSquad> _leaving = [];
    private readonly PendingList<MonsterSquad> _clears = new();
    private BattleManager? _battles;
    private SecretOperationMissionManager? _missions;

    /// <summary>Raised at publishing with the squads cleared since the last one.</summary>
    public event Action<IReadOnlyList<MonsterSquad>>? OnClear;

    public override void Initialize(IReporter? reporter)
    {
        base.Initialize(reporter);
        Unsubscribe();
        _battles = GameManager.Required.Managers.BattleManager;
        _missions = GameManager.Required.Managers.SecretOperationMissionManager;
        if (_battles is not null)
        {
            _battles.OnMonsterDisplay += OnMonsterDisplay;
            _battles.OnBattleEngage += OnBattleEngage;
            _battles.OnBattleEnd += OnBattleEnd;
            _battles.OnBattleDo += OnBattleDo;
            _battles.OnFinish += OnFinishOrRemove;
            _battles.OnPveViewChanged += OnBattleEngage;
            _battles.OnRemove += OnFinishOrRemove;
        }

        if (_missions is not null)
        {
            _missions.OnRemove += OnMissionsRemoved;
            _missions.OnRemoveObject += OnMissionsRemoved;
        }

        GameStateHelper.OnFieldMoveEnd -= OnFieldMoveEnd;
        GameStateHelper.OnFieldMoveEnd += OnFieldMoveEnd;
        FieldBattleHelper.OnAttackFailed -= OnAttackFailed;
        FieldBattleHelper.OnAttackFailed += OnAttackFailed;
        FieldBattleHelper.OnAttackSuccess -= OnAttackSuccess;
        FieldBattleHelper.OnAttackSuccess += OnAttackSuccess;
    }

    /// <summary>Drops every squad unannounced, ending each one's sub-scene subscription, and every subscription of the manager.</summary>
    public override void Reset()
    {
        foreach (var squad in All)
        {
            squad.Release();
        }

        base.Reset();
        _clears.Clear();
        OnClear = null;
        Unsubscribe();
        GameStateHelper.OnFieldMoveEnd -= OnFieldMoveEnd;
        FieldBattleHelper.OnAttackFailed -= OnAttackFailed;
        FieldBattleHelper.OnAttackSuccess -= OnAttackSuccess;
    }

    /// <summary>The squad on the tile; none when the first one there is cleared.</summary>
    public MonsterSquad? FindByHex(Hex hex) => GridIndexer.Find<MonsterSquad>(hex) is { Record.Cleared: false } squad ? squad : null;

    public IEnumerable<MonsterSquad> FindAllByHex(Hex hex) => GridIndexer.FindAll<MonsterSquad>(hex).Where(static squad => !squad.Record.Cleared);

    /// <summary>
    /// Takes the squad out; it is announced as cleared and, as the windows on it listen for removals, as removed at
    /// the next publishing, once each.
    /// </summary>
    public void Clear(MonsterSquad squad)
    {
        if (_clears.Contains(squad))
        {
            return;
        }

        _clears.Add(squad);
        Remove(squad);
    }

    /// <summary>Takes the squad out; it is announced as removed at the next publishing, once.</summary>
    public void Remove(MonsterSquad squad) => base.Remove(squad);

    protected override void ShoutOwn()
    {
        if (_clears.Count > 0)
        {
            _clears.Announce(OnClear);
        }
    }

    protected override long KeyOf(MonsterSquadDataRecord record) => record.InstanceId;

    protected override bool Removes(MonsterSquadDataRecord record) => record.Deleted;

    protected override bool Admits(MonsterSquadDataRecord record) => !record.Cleared && !record.Deleted;

    protected override MonsterSquad Create(MonsterSquadDataRecord record, IReporter? reporter)
    {
        var squad = new MonsterSquad(FindData(record.DataKey), record, reporter);
        squad.ScheduleCenter.OnDefeat += Clear;
        GridIndexer.Add(squad.Hex, squad);
        return squad;
    }

    protected override void OnRemoving(MonsterSquad value)
    {
        value.ScheduleCenter.OnDefeat -= Clear;
        value.Release();
        GridIndexer.Remove(value.Hex, value);
    }

    private MonsterSquadData FindData(long key)
    {
        if (DataManager.Required.DataCaches.MonsterSquad.Find(key) is { } row)
        {
            return row;
        }

        Logger.WriteWarningLine("NOT EXIST : MonsterSquadData {0}", key);
        return new MonsterSquadData { Key = key };
    }

    private MonsterSquad? FirstAt(Hex hex) => All.FirstOrDefault(squad => squad.Hex == hex);

    private void Unsubscribe()
    {
        if (_battles is not null)
        {
            _battles.OnMonsterDisplay -= OnMonsterDisplay;
            _battles.OnBattleEngage -= OnBattleEngage;
            _battles.OnBattleEnd -= OnBattleEnd;
            _battles.OnBattleDo -= OnBattleDo;
            _battles.OnFinish -= OnFinishOrRemove;
            _battles.OnPveViewChanged -= OnBattleEngage;
            _battles.OnRemove -= OnFinishOrRemove;
            _battles = null;
        }

        if (_missions is not null)
        {
            _missions.OnRemove -= OnMissionsRemoved;
            _missions.OnRemoveObject -= OnMissionsRemoved;
            _missions = null;
        }
    }

    private void OnAttackFailed(MonsterSquad squad, Hex attackerPosition, int count) => FindByInstanceId(squad.Record.InstanceId)?.ScheduleCenter.SetEnemyAttackFailed(attackerPosition);

    private void OnAttackSuccess(MonsterSquad squad, Hex attackerPosition, int count) => FindByInstanceId(squad.Record.InstanceId)?.ScheduleCenter.SetEnemyAttackSuccess(attackerPosition, count);

    private void OnBattleDo(Battle battle, IReadOnlyList<BattleData> battleDatas) => FindByHex(battle.Record.TargetHex)?.ScheduleCenter.DoBattle(battle, battleDatas);

    private void OnBattleEngage(IReadOnlyList<Battle> battles)
    {
        foreach (var battle in battles)
        {
            if (FindByHex(battle.Record.TargetHex) is { } squad && battle.ScheduleCenter.CurrentState == BattleState.Engage)
            {
                squad.ScheduleCenter.DoBattleEngage(battle);
            }
        }
    }

    private void OnMonsterDisplay(IReadOnlyList<Battle> battles)
    {
        foreach (var battle in battles)
        {
            if (FirstAt(battle.Record.TargetHex) is not { } squad)
            {
                continue;
            }

            if (battle.BattleResultCenter.Active is not { } result)
            {
                StayWithoutResult(squad, battle);
            }
            else if (!result.Win)
            {
                squad.ScheduleCenter.DisplayResult();
            }
        }
    }

    private void OnBattleEnd(IReadOnlyList<Battle> battles)
    {
        foreach (var battle in battles.Where(static battle => battle.Record.BattleType == BattleType.Monster))
        {
            if (FirstAt(battle.Record.TargetHex) is not { } squad)
            {
                continue;
            }

            if (battle.BattleResultCenter.Active is not { } result)
            {
                StayWithoutResult(squad, battle);
            }
            else if (result.Win)
            {
                squad.ScheduleCenter.Defeat();
            }
            else
            {
                squad.ScheduleCenter.Win();
            }
        }
    }

    /// <summary>Each squad with the first battle of its tile: a won battle beats it, a battle without result or none at all clears it out when it is cleared already.</summary>
    private void OnFinishOrRemove(IReadOnlyList<Battle> battles)
    {
        foreach (var squad in All.ToList())
        {
            var result = battles.FirstOrDefault(battle => battle.Record.TargetHex == squad.Record.Hex)?.BattleResultCenter.Active;
            if (result is null)
            {
                if (squad.Record.Cleared || squad.Record.Deleted)
                {
                    Clear(squad);
                }
            }
            else if (result.Win)
            {
                squad.ScheduleCenter.Defeat();
            }
        }
    }

    private void OnFieldMoveEnd(Hex center, float zoomRate)
    {
        // Every move ends here, so the kept list serves, and a move that finds nothing to clear costs nothing.
        _leaving.Clear();
        foreach (var squad in All)
        {
            if (squad.Record.Cleared || squad.Record.Deleted)
            {
                _leaving.Add(squad);
            }
        }

        foreach (var squad in _leaving)
        {
            Clear(squad);
        }
    }

    private void OnMissionsRemoved(IReadOnlyList<SecretOperationMission> missions)
    {
        // Cleared missions are announced at every tick, so the squads are gathered into a kept list.
        _leaving.Clear();
        foreach (var squad in All)
        {
            if (squad.SecretOperationMissionCenter.SecretOperationMission is { } mission && missions.Contains(mission))
            {
                _leaving.Add(squad);
            }
        }

        foreach (var squad in _leaving)
        {
            squad.SetRemove();
            Clear(squad);
        }

        _leaving.Clear();
    }

    private void StayWithoutResult(MonsterSquad squad, Battle battle)
    {
        squad.ScheduleCenter.DoStay();
        Logger.WriteWarningLine("NOT EXIST BATTLERESULT : {0}", battle.Record.InstanceId);
    }
}
