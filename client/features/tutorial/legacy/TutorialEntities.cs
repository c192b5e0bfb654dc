/*
 * Makes up records for the tutorial's world and keeps hold of what came of them. The Add methods
 * share one path: build records with new ids, upsert them into the matching manager, look the
 * resulting models up again by name, owner, tile or id, and keep them in this object's lists;
 * kinds with a place in the world also get a marker. Those lists are what Disable works from, so a
 * model missing from them would not be taken out. Users come first, since lords, castles and
 * alliances take their ids from the users' records.
 */
using System.Globalization;
using System.Numerics;
using Engine.Objects;
using EngineHelper;
using Varnis.Data;
using Varnis.Shared.DataRecords;
using Varnis.Shared.HexLibrary;

namespace Varnis.Client;

/// <summary>
/// World records the older tutorial makes up and puts into the record managers as if the server had sent them (with
/// the client's negative ids), with empty marker objects where castles, ramparts, towers and strongholds stand; all of
/// it is taken out again by <see cref="Disable"/>.
/// </summary>
public sealed class TutorialEntities
{
    private const long BattleHeroDataKey = 412;
    private const long BattleTroopDataKey = 101;

    /// <summary>
    /// Each list holds models that the managers returned, not the records sent in; Disable reaches
    /// the records through them.
    /// </summary>
    private readonly List<User> _users = [];
    private readonly List<Lord> _lords = [];
    private readonly List<Castle> _castles = [];
    private readonly List<Alliance> _alliances = [];
    private readonly List<MonsterSquad> _monsterSquads = [];
    private readonly List<Rampart> _ramparts = [];
    private readonly List<RampartTower> _rampartTowers = [];
    private readonly List<Stronghold> _strongholds = [];
    private readonly List<CombatSquad> _combatSquads = [];
    private readonly List<Division> _divisions = [];
    private readonly List<Guardian> _guardians = [];
    private readonly List<HeroSquad> _heroSquads = [];
    /// <summary>
    /// Markers are kept apart from their models, because they are scene objects of this class and
    /// are destroyed here, not by a manager.
    /// </summary>
    private readonly List<SceneObject> _castleLocations = [];
    private readonly List<SceneObject> _rampartLocations = [];
    private readonly List<SceneObject> _rampartTowerLocations = [];
    private readonly List<SceneObject> _strongholdLocations = [];
    private readonly List<SceneObject> _openingCastleLocations = [];

    /// <summary>
    /// This and the next properties give the live lists, not copies: they grow with later calls and
    /// are empty after Disable.
    /// </summary>
    public IReadOnlyList<CombatSquad> CombatSquads => _combatSquads;

    public IReadOnlyList<Rampart> Ramparts => _ramparts;

    public IReadOnlyList<SceneObject> RampartLocations => _rampartLocations;

    public IReadOnlyList<RampartTower> RampartTowers => _rampartTowers;

    public IReadOnlyList<SceneObject> RampartTowerLocations => _rampartTowerLocations;

    public IReadOnlyList<Stronghold> Strongholds => _strongholds;

    private static Managers Managers => GameManager.Required.Managers;

    /// <summary>Players with a lord and a castle each; the fourth value of a tuple is not used.</summary>
    public List<User> AddUsers(IEnumerable<(string Name, Hex Tile, int Level, string Text)> users, long kingdomInstanceId)
    {
        // The sequence is walked more than once, so it is fixed in a list first; a lazy one would
        // otherwise be evaluated again for the lookup.
        var given = users.ToList();
        Managers.UserManager.Upsert([.. given.Select(user => new UserDataRecord
        {
            InstanceId = InstanceIdGenerator.NewId,
            Name = user.Name,
            KingdomInstanceId = kingdomInstanceId,
            Online = true,
            AllianceInstanceId = 0,
        })]);
        // The name is the only link from a model back to its tile and level, so the given names
        // have to differ. A user who is not found drops out together with the tile and level,
        // which keeps the remaining triples matched.
        var found = given.Select(static user => (User: Managers.UserManager.FindByName(user.Name), user.Tile, user.Level))
            .Where(static t => t.User is not null)
            .Select(static t => (t.User!, t.Tile, t.Level))
            .ToList();
        var made = Found(found.Select(static t => t.Item1), _users);
        // Lords and castles are made only for users that were found, because both take the owner's
        // id from the user's record.
        AddLords(made);
        AddCastles(found);
        return made;
    }

    public List<Lord> AddLords(IEnumerable<User> users)
    {
        var given = users.ToList();
        Managers.LordManager.Upsert([.. given.Select(static user => new LordDataRecord
        {
            InstanceId = InstanceIdGenerator.NewId,
            UserInstanceId = user.Record.InstanceId,
            KingdomInstanceId = user.Record.KingdomInstanceId,
        })]);
        // The new ids are not remembered, so each lord is looked up through its owner; owners
        // without a result are left out of the returned list.
        return Found(given.Select(static user => Managers.LordManager.FindByUser(user.Record.InstanceId)), _lords);
    }

    public List<Castle> AddCastles(IEnumerable<(User User, Hex Tile, int Level)> castles)
    {
        var given = castles.ToList();
        Managers.CastleManager.Upsert([.. given.Select(static castle => new CastleDataRecord
        {
            InstanceId = InstanceIdGenerator.NewId,
            Level = castle.Level,
            Hex = castle.Tile,
            UserInstanceId = castle.User.Record.InstanceId,
        })]);
        // Looked up by owner, one castle per user, just like the lords.
        var made = Found(given.Select(static castle => Managers.CastleManager.FindByUser(castle.User.Record.InstanceId)), _castles);
        foreach (var castle in made)
        {
            // The marker is named after the owner, so the user has to be in place before the
            // castle. Without an active owner the name is just ":CastleLocation".
            _castleLocations.Add(Marker(castle.UserCenter.Active?.Record.NickName + ":CastleLocation", castle.CenterPosition));
        }

        return made;
    }

    /// <summary>An alliance led and founded by the first user; the users' own records take its id without being sent again.</summary>
    public Alliance? AddAlliance(string name, IEnumerable<User> users)
    {
        var members = users.ToList();
        // The first member becomes leader, so an empty list has nobody to lead: nothing is sent
        // and the result is null.
        if (members.Count == 0)
        {
            return null;
        }

        // Kept in a variable because both the alliance's record and each member's record need the
        // same id.
        var id = InstanceIdGenerator.NewId;
        var leader = members[0].Record.InstanceId;
        Managers.AllianceManager.Upsert([new AllianceDataRecord { AllianceInstanceId = id, Name = name, CreatorUserInstanceId = leader, LeaderUserInstanceId = leader }]);
        foreach (var member in members)
        {
            // Replaces the 0 with which AddUsers creates its players.
            member.Record.AllianceInstanceId = id;
        }

        return Found([Managers.AllianceManager.FindByLeader(leader)], _alliances).FirstOrDefault();
    }

    public List<MonsterSquad> AddMonsterSquads(IEnumerable<(long DataKey, Hex Tile)> monsters)
    {
        var given = monsters.ToList();
        Managers.MonsterSquadManager.Upsert([.. given.Select(static monster => new MonsterSquadDataRecord { DataKey = monster.DataKey, Hex = monster.Tile, InstanceId = InstanceIdGenerator.NewId })]);
        // The tile is the key of this lookup, so two squads given for one tile could not be told
        // apart. Squads that are not found are missing from the result, which may therefore be
        // shorter than the input.
        return Found(given.Select(static monster => Managers.MonsterSquadManager.FindByHex(monster.Tile)), _monsterSquads);
    }

    /// <summary>Ramparts on their tiles; the key list of a tuple is not used.</summary>
    public List<Rampart> AddRamparts(IEnumerable<(long DataKey, Hex Tile, long[] Keys)> ramparts)
    {
        var given = ramparts.ToList();
        Managers.RampartManager.Upsert([.. given.Select(static rampart => new RampartDataRecord { DataKey = rampart.DataKey, InstanceId = InstanceIdGenerator.NewId, Hex = rampart.Tile })]);
        var made = Found(given.Select(static rampart => Managers.RampartManager.FindByHex(rampart.Tile)), _ramparts);
        foreach (var rampart in made)
        {
            // Rampart and tower positions go through ToEngineForm before they reach the marker;
            // castles and strongholds hand over their centre position as it is.
            _rampartLocations.Add(Marker(rampart.DisplayName + ":RampartLocation", rampart.CenterPosition.ToEngineForm()));
        }

        return made;
    }

    public List<RampartTower> AddRampartTowers(IEnumerable<(long RampartInstanceId, long OccupiedUserInstanceId, Hex Tile)> towers)
    {
        var given = towers.ToList();
        Managers.RampartTowerManager.Upsert([.. given.Select(static tower => new RampartTowerDataRecord
        {
            InstanceId = InstanceIdGenerator.NewId,
            RampartInstanceId = tower.RampartInstanceId,
            OccupiedUserInstanceId = tower.OccupiedUserInstanceId,
            Hex = tower.Tile,
        })]);
        var made = Found(given.Select(static tower => Managers.RampartTowerManager.FindByHex(tower.Tile)), _rampartTowers);
        foreach (var tower in made)
        {
            // Towers are named by their id. The invariant culture keeps the text the same in each
            // language, minus sign included: id -5 gives "-5:RampartTowerLocation".
            var name = string.Format(CultureInfo.InvariantCulture, "{0}:RampartTowerLocation", tower.Record.InstanceId);
            // The position is worked out from the record's tile, not read from the model as for
            // the other kinds.
            _rampartTowerLocations.Add(Marker(name, tower.Record.Hex.World3D.ToEngineForm()));
        }

        return made;
    }

    public List<Stronghold> AddStrongholds(IEnumerable<(long DataKey, Hex Tile)> strongholds)
    {
        var given = strongholds.ToList();
        Managers.StrongholdManager.Upsert([.. given.Select(static stronghold => new StrongholdDataRecord { DataKey = stronghold.DataKey, InstanceId = InstanceIdGenerator.NewId, Hex = stronghold.Tile })]);
        // Found by tile, as ramparts and towers are, so each stronghold needs a tile of its own.
        var made = Found(given.Select(static stronghold => Managers.StrongholdManager.FindByHex(stronghold.Tile)), _strongholds);
        foreach (var stronghold in made)
        {
            _strongholdLocations.Add(Marker(stronghold.DisplayName + ":StrongholdLocation", stronghold.CenterPosition));
        }

        return made;
    }

    public CombatSquad? AddCombatSquad(CombatSquadDataRecord.CombatSchedule schedule)
    {
        // The id is held on to, so the lookup after the upsert finds exactly this squad; the
        // schedule alone would not identify it.
        var id = InstanceIdGenerator.NewId;
        Managers.CombatSquadManager.Upsert([new CombatSquadDataRecord { InstanceId = id, Schedule = schedule }]);
        return Kept(Managers.CombatSquadManager.FindByInstanceId(id), _combatSquads);
    }

    public Division? AddDivision(DivisionDataRecord record)
    {
        // Unlike the other methods, the record and its id come from the caller. Sending the same
        // id again does not list the division twice, since Kept checks for it.
        Managers.DivisionManager.Upsert([record]);
        return Kept(Managers.DivisionManager.FindByInstanceId(record.InstanceId), _divisions);
    }

    /// <summary>
    /// The guardian belongs to the squad's owner and has the squad as its target, so the squad's
    /// record needs both ids filled in.
    /// </summary>
    public Guardian? AddGuardian(HeroSquad heroSquad)
    {
        var id = InstanceIdGenerator.NewId;
        Managers.GuardianManager.Upsert([new GuardianDataRecord
        {
            InstanceId = id,
            Deleted = false,
            Exp = 0,
            GuardianState = GuardianStateType.Moving,
            TargetInstanceId = heroSquad.Record.InstanceId,
            UserInstanceId = heroSquad.Record.UserInstanceId,
        }]);
        // A failed lookup gives an empty list here and so a null result, with nothing kept for
        // Disable.
        return Found([Managers.GuardianManager.FindByInstanceId(id)], _guardians).FirstOrDefault();
    }

    /// <summary>A fight moving from one tile to another between two times.</summary>
    public CombatSquad? Play((Hex From, Hex To) route, (DateTime Begin, DateTime End) period) => AddCombatSquad(new CombatSquadDataRecord.CombatSchedule
    {
        BeginHex = route.From,
        EndHex = route.To,
        BeginTime = period.Begin,
        EndTime = period.End,
        State = HeroSquadStateType.Moving,
    });

    /// <summary>A fixed division for a scripted battle: one hero and 2,000 troops; the arguments are not read.</summary>
    public Division? PlayForBattle(Hex from, Hex to, SchedulePlayPurposeType purpose, HeroSquadStateType state, TimeSpan duration) => AddDivision(new DivisionDataRecord
    {
        InstanceId = InstanceIdGenerator.NewId,
        Heroes = [new DivisionHero { HeroDataKey = BattleHeroDataKey, Level = 10, StarClass = 1 }],
        LeaderHeroDataKey = BattleHeroDataKey,
        Troops = [new DivisionTroop { DataKey = BattleTroopDataKey, Count = 2000 }],
    });

    /// <summary>Turns a march back the way it came, over the given time from now.</summary>
    public void Return(HeroSquad heroSquad, TimeSpan duration)
    {
        // The squad's own record is changed in place. The two tiles are swapped in one assignment,
        // so neither is overwritten before it is read: a march from A to B becomes one from B to
        // A.
        var record = heroSquad.Record;
        (record.LastHex, record.TargetEventHex) = (record.TargetEventHex, record.LastHex);
        // Read once for both times, so that the march lasts exactly the given duration: a start at
        // 10:00:00 and 30 seconds end at 10:00:30.
        var now = TimeHelper.UtcNow;
        record.StateChangeStartTime = now;
        record.StateChangeEndTime = now + duration;
        record.HeroSquadState = HeroSquadStateType.Returning;
        // Sent last, once the tiles, times and state are all in place, so that the manager
        // receives the finished change and not a half-turned march.
        Managers.HeroSquadManager.Upsert([record]);
    }

    public void Enable()
    {
    }

    /// <summary>Takes out every made-up record and marker.</summary>
    public void Disable()
    {
        // Without managers no record can be sent back as deleted, so only the markers and the
        // lists are dropped.
        if (GameManager.Required.Managers is not { } managers)
        {
            ForgetAll();
            return;
        }

        // Each group of markers and models is emptied as it is handled, so a second call finds
        // nothing left to mark or destroy.
        DestroyAll(_castleLocations);
        Delete<Castle, CastleDataRecord>(_castles, managers.CastleManager.Upsert, static r => r.Deleted = true);
        DestroyAll(_openingCastleLocations);
        Delete<Alliance, AllianceDataRecord>(_alliances, managers.AllianceManager.Upsert, static r => r.Deleted = true);
        Delete<CombatSquad, CombatSquadDataRecord>(_combatSquads, managers.CombatSquadManager.Upsert, static r => r.Deleted = true);
        Delete<Division, DivisionDataRecord>(_divisions, managers.DivisionManager.Upsert, static r => r.Deleted = true);
        var now = TimeHelper.UtcNow;
        // Hero squads are not marked as deleted: they go to the Reserved state with their current
        // state ending now. The lambda uses the time read above, so all of them share the same
        // end.
        Delete<HeroSquad, HeroSquadDataRecord>(_heroSquads, managers.HeroSquadManager.Upsert, r =>
        {
            r.HeroSquadState = HeroSquadStateType.Reserved;
            r.StateChangeEndTime = now;
        });
        Delete<Lord, LordDataRecord>(_lords, managers.LordManager.Upsert, static r => r.Deleted = true);
        Delete<MonsterSquad, MonsterSquadDataRecord>(_monsterSquads, managers.MonsterSquadManager.Upsert, static r => r.Deleted = true);
        DestroyAll(_rampartLocations);
        Delete<Rampart, RampartDataRecord>(_ramparts, managers.RampartManager.Upsert, static r => r.Deleted = true);
        DestroyAll(_rampartTowerLocations);
        Delete<RampartTower, RampartTowerDataRecord>(_rampartTowers, managers.RampartTowerManager.Upsert, static r => r.Deleted = true);
        DestroyAll(_strongholdLocations);
        Delete<Stronghold, StrongholdDataRecord>(_strongholds, managers.StrongholdManager.Upsert, static r => r.Deleted = true);
        Delete<User, UserDataRecord>(_users, managers.UserManager.Upsert, static r => r.Deleted = true);
        Delete<Guardian, GuardianDataRecord>(_guardians, managers.GuardianManager.Upsert, static r => r.Deleted = true);
    }

    /// <summary>
    /// Drops the lookups that failed and keeps the rest: three results with one null give two
    /// models. The returned list is separate from the kept one, so Disable does not empty what a
    /// caller holds. Duplicates are not checked for, unlike in Kept.
    /// </summary>
    private static List<T> Found<T>(IEnumerable<T?> found, List<T> kept)
        where T : class
    {
        var made = found.OfType<T>().ToList();
        kept.AddRange(made);
        return made;
    }

    /// <summary>
    /// For kinds made one at a time: passes the lookup's result on, null included, and lists a
    /// model only once, so that Disable does not send its record twice.
    /// </summary>
    private static T? Kept<T>(T? found, List<T> kept)
        where T : class
    {
        if (found is not null && !kept.Contains(found))
        {
            kept.Add(found);
        }

        return found;
    }

    private static SceneObject Marker(string name, Vector3 position) => new(name) { Position = position };

    private static void DestroyAll(List<SceneObject> markers)
    {
        foreach (var marker in markers)
        {
            marker.Destroy();
        }

        // Emptied right after, so that no marker is destroyed a second time by a later call.
        markers.Clear();
    }

    /// <summary>
    /// The caller supplies the change that takes a record out, because the record types share no
    /// common member for it here; hero squads also need a different change from the rest.
    /// </summary>
    private static void Delete<TModel, TRecord>(List<TModel> models, Action<IEnumerable<TRecord>> upsert, Action<TRecord> mark)
        where TModel : IRecordHolder<TRecord>
        where TRecord : class
    {
        // The records are collected before anything is sent, so the manager's handling of the
        // upsert cannot disturb the walk over the models.
        var records = models.Select(static model => model.Record).ToList();
        // Marking has to come before the upsert, which is what tells the manager of the change.
        records.ForEach(mark);
        upsert(records);
        models.Clear();
    }

    private void ForgetAll()
    {
        // Markers do not depend on the managers, so they are still destroyed; the models below are
        // only let go, with their records left unmarked.
        foreach (var markers in new[] { _castleLocations, _openingCastleLocations, _rampartLocations, _rampartTowerLocations, _strongholdLocations })
        {
            DestroyAll(markers);
        }

        _users.Clear();
        _lords.Clear();
        _castles.Clear();
        _alliances.Clear();
        _monsterSquads.Clear();
        _ramparts.Clear();
        _rampartTowers.Clear();
        _strongholds.Clear();
        _combatSquads.Clear();
        _divisions.Clear();
        _guardians.Clear();
        _heroSquads.Clear();
    }
}
