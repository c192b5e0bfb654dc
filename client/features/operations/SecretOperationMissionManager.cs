using Core;
using Varnis.Shared.DataRecords;
using Varnis.Shared.HexLibrary;

namespace Varnis.Client;

/// <summary>
/// The player's secret operation missions. A deleted record removes its mission, a record of a new id always makes
/// one (a deleted one stays out of the valid list); missions that ran out leave on the tick. The map objects the
/// client placed for missions give way, through <see cref="OnRemoveObject"/>, whenever the server reports an object
/// on their tile or the player's castle moves; a cleared mission's object is dropped on every tick.
/// </summary>
public sealed class SecretOperationMissionManager() : RecordManager<SecretOperationMissionDataRecord, SecretOperationMission>(announcesRemovals: true)
{
    private readonly PendingList<SecretOperationMission> _removeObjects = new();
    private readonly List<Action> _unsubscribes = [];

    // Refilled at each tick: removing a mission changes the list walked.
    private readonly List<SecretOperationMission> _ticked = [];

    /// <summary>Missions whose map object must go, announced at the publishing after they were asked for.</summary>
    public event Action<IReadOnlyList<SecretOperationMission>>? OnRemoveObject;

    public override void Initialize(IReporter? reporter)
    {
        base.Initialize(reporter);
        Unsubscribe();
        var managers = GameManager.Required.Managers;

        Watch<AllianceBuilding>(h => managers.AllianceBuildingManager.OnUpsert += h, h => managers.AllianceBuildingManager.OnUpsert -= h, hex => managers.AllianceBuildingManager.FindByHex(hex) is not null);
        Watch<BossMonsterA>(h => managers.BossMonsterAManager.OnUpsert += h, h => managers.BossMonsterAManager.OnUpsert -= h, hex => managers.BossMonsterAManager.FindByHex(hex) is not null);
        Watch<BossMonsterAMinion>(h => managers.BossMonsterAMinionManager.OnUpsert += h, h => managers.BossMonsterAMinionManager.OnUpsert -= h, hex => managers.BossMonsterAMinionManager.FindByHex(hex) is not null);
        Watch<Castle>(h => managers.CastleManager.OnUpsert += h, h => managers.CastleManager.OnUpsert -= h, hex => managers.CastleManager.FindByHex(hex) is not null);
        Action<IReadOnlyList<Castle>> moved = castles => GiveWayToCastles(castles, hex => managers.CastleManager.FindByHex(hex) is not null);
        managers.CastleManager.OnTileIndexChanged += moved;
        _unsubscribes.Add(() => managers.CastleManager.OnTileIndexChanged -= moved);
        Action<IReadOnlyList<MonsterSquad>> monsters = _ => GiveWayToMonsters(managers.MonsterSquadManager);
        managers.MonsterSquadManager.OnUpsert += monsters;
        _unsubscribes.Add(() => managers.MonsterSquadManager.OnUpsert -= monsters);
        Watch<Outpost>(h => managers.OutpostManager.OnUpsert += h, h => managers.OutpostManager.OnUpsert -= h, hex => managers.OutpostManager.FindByHex(hex) is not null);
        Watch<Stronghold>(h => managers.StrongholdManager.OnUpsert += h, h => managers.StrongholdManager.OnUpsert -= h, hex => managers.StrongholdManager.FindByHex(hex) is not null);
        Action<IReadOnlyList<Treasure>> treasures = _ => GiveWayToTreasures(managers.TreasureManager);
        managers.TreasureManager.OnUpsert += treasures;
        _unsubscribes.Add(() => managers.TreasureManager.OnUpsert -= treasures);
    }

    public override void Reset()
    {
        base.Reset();
        _removeObjects.Clear();
        OnRemoveObject = null;
    }

    /// <summary>The player's missions that have not run out, in order of arrival.</summary>
    public override IEnumerable<SecretOperationMission> FindAllByUser(long userInstanceId) => base.FindAllByUser(userInstanceId).Where(static mission => !mission.IsExpired);

    /// <summary>Missions that ran out leave; cleared ones have their map object dropped again.</summary>
    public override void OnTick()
    {
        _ticked.Clear();
        foreach (var mission in All)
        {
            _ticked.Add(mission);
        }

        foreach (var mission in _ticked)
        {
            if (mission.IsExpired)
            {
                Remove(mission);
            }
            else if (mission.Record.Clear)
            {
                RemoveObject(mission);
            }
        }

        _ticked.Clear();
    }

    /// <summary>Asks for the mission's map object to be dropped at the next publishing.</summary>
    public void RemoveObject(SecretOperationMission mission) => _removeObjects.Add(mission);

    protected override long KeyOf(SecretOperationMissionDataRecord record) => record.InstanceId;

    protected override long OwnerOf(SecretOperationMissionDataRecord record) => record.UserInstanceId;

    protected override bool Removes(SecretOperationMissionDataRecord record) => record.Deleted;

    // A deleted record of an unknown id still makes its mission; the valid list leaves it out.
    protected override bool Admits(SecretOperationMissionDataRecord record) => true;

    protected override SecretOperationMission Create(SecretOperationMissionDataRecord record, IReporter? reporter) => new(record, reporter);

    protected override void ShoutOwn()
    {
        if (_removeObjects.Count > 0)
        {
            _removeObjects.Announce(OnRemoveObject);
        }
    }

    private static bool HasMonster(SecretOperationMission mission) => mission.MonsterSquadCenter.SecretOperationMonsterSquad is not null;

    private static bool HasCamp(SecretOperationMission mission) => mission.RescueCampCenter.SecretOperationRescueCamp is not null;

    private void Watch<T>(Action<Action<IReadOnlyList<T>>> add, Action<Action<IReadOnlyList<T>>> remove, Func<Hex, bool> occupied)
    {
        Action<IReadOnlyList<T>> handler = _ => GiveWay(occupied);
        add(handler);
        _unsubscribes.Add(() => remove(handler));
    }

    private void Unsubscribe()
    {
        foreach (var unsubscribe in _unsubscribes)
        {
            unsubscribe();
        }

        _unsubscribes.Clear();
    }

    /// <summary>Every placed monster, then every placed camp, standing where the manager now holds an object.</summary>
    private void GiveWay(Func<Hex, bool> occupied)
    {
        foreach (var mission in All)
        {
            if (HasMonster(mission) && occupied(mission.MonsterSquadCenter.TargetHex))
            {
                RemoveObject(mission);
            }
        }

        foreach (var mission in All)
        {
            if (HasCamp(mission) && occupied(mission.RescueCampCenter.TargetHex))
            {
                RemoveObject(mission);
            }
        }
    }

    private void GiveWayToCastles(IReadOnlyList<Castle> castles, Func<Hex, bool> occupied)
    {
        GiveWay(occupied);
        if (!castles.Any(static castle => castle.Mine))
        {
            return;
        }

        // The player's castle moved: every object placed around the old spot goes.
        var mine = My.UserInstanceId;
        foreach (var mission in All)
        {
            if (mission.Record.UserInstanceId == mine && HasMonster(mission))
            {
                RemoveObject(mission);
            }
        }

        foreach (var mission in All)
        {
            if (mission.Record.UserInstanceId == mine && HasCamp(mission))
            {
                RemoveObject(mission);
            }
        }
    }

    // The client's own monsters on a tile do not make each other give way; only the server's do.
    internal void GiveWayToMonsters(MonsterSquadManager squads)
    {
        foreach (var mission in All)
        {
            if (!HasMonster(mission))
            {
                continue;
            }

            foreach (var squad in squads.FindAllByHex(mission.MonsterSquadCenter.TargetHex))
            {
                if (!squad.SecretOperationMissionCenter.IsSecretOperation
                    && All.FirstOrDefault(m => HasMonster(m) && m.MonsterSquadCenter.TargetHex == squad.Record.Hex) is { } first)
                {
                    RemoveObject(first);
                }
            }
        }

        foreach (var mission in All)
        {
            if (HasCamp(mission) && squads.FindByHex(mission.RescueCampCenter.TargetHex) is not null)
            {
                RemoveObject(mission);
            }
        }
    }

    private void GiveWayToTreasures(TreasureManager treasures)
    {
        foreach (var mission in All)
        {
            if (HasMonster(mission) && treasures.FindByHex(mission.MonsterSquadCenter.TargetHex) is not null)
            {
                RemoveObject(mission);
            }
        }

        foreach (var mission in All)
        {
            if (!HasCamp(mission))
            {
                continue;
            }

            foreach (var site in treasures.FindAllByHex(mission.RescueCampCenter.TargetHex))
            {
                if (!site.SecretOperationMissionCenter.IsSecretOperation
                    && All.FirstOrDefault(m => HasCamp(m) && m.RescueCampCenter.TargetHex == site.Record.Hex) is { } first)
                {
                    RemoveObject(first);
                }
            }
        }
    }
}
