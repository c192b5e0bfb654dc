/*
 * Relays announcements of map views through static channels shared by the whole client, one for
 * additions and one for removals of each kind. Listeners enter and leave a channel through the
 * public events; announcers call Add or Remove, where the element type of the collection picks the
 * overload and so the channel. The current handlers then run inside that call, with the collection
 * that was passed in. CastleSpawner is such an announcer, sending its castle views here in
 * batches.
 */
namespace Varnis.Client;

/// <summary>
/// Where the spawners announce the map views they bind and release, so a listener can follow which views of a kind
/// exist. It keeps nothing: each announcement goes straight to the kind's listeners. Castles, battles, boss monsters
/// and their minions announce no empty addition; the other kinds announce every call.
/// </summary>
public static class KingdomBehaviourBroadcaster
{
    /// <summary>
    /// Additions and removals have separate channels, and there is no list of views beside them.
    /// The view class in the type argument must match the event and the overload that use the
    /// channel, so a new kind needs a pair here, two events and two overloads.
    /// </summary>
    private static readonly InstanceEvent<Action<IReadOnlyCollection<CastleBehaviour>>> CastleAdd = new();
    private static readonly InstanceEvent<Action<IReadOnlyCollection<CastleBehaviour>>> CastleRemove = new();
    private static readonly InstanceEvent<Action<IReadOnlyCollection<StrongholdBehaviour>>> StrongholdAdd = new();
    private static readonly InstanceEvent<Action<IReadOnlyCollection<StrongholdBehaviour>>> StrongholdRemove = new();
    private static readonly InstanceEvent<Action<IReadOnlyCollection<TreasureBehaviour>>> TreasureAdd = new();
    private static readonly InstanceEvent<Action<IReadOnlyCollection<TreasureBehaviour>>> TreasureRemove = new();
    private static readonly InstanceEvent<Action<IReadOnlyCollection<BattleBehaviour>>> BattleAdd = new();
    private static readonly InstanceEvent<Action<IReadOnlyCollection<BattleBehaviour>>> BattleRemove = new();
    private static readonly InstanceEvent<Action<IReadOnlyCollection<RampartBehaviour>>> RampartAdd = new();
    private static readonly InstanceEvent<Action<IReadOnlyCollection<RampartBehaviour>>> RampartRemove = new();
    private static readonly InstanceEvent<Action<IReadOnlyCollection<RampartTowerBehaviour>>> RampartTowerAdd = new();
    private static readonly InstanceEvent<Action<IReadOnlyCollection<RampartTowerBehaviour>>> RampartTowerRemove = new();
    private static readonly InstanceEvent<Action<IReadOnlyCollection<CombatSquadBehaviour>>> CombatSquadAdd = new();
    private static readonly InstanceEvent<Action<IReadOnlyCollection<CombatSquadBehaviour>>> CombatSquadRemove = new();
    private static readonly InstanceEvent<Action<IReadOnlyCollection<BossMonsterABehaviour>>> BossMonsterAAdd = new();
    private static readonly InstanceEvent<Action<IReadOnlyCollection<BossMonsterABehaviour>>> BossMonsterARemove = new();
    private static readonly InstanceEvent<Action<IReadOnlyCollection<BossMonsterAMinionBehaviour>>> BossMonsterAMinionAdd = new();
    private static readonly InstanceEvent<Action<IReadOnlyCollection<BossMonsterAMinionBehaviour>>> BossMonsterAMinionRemove = new();
    private static readonly InstanceEvent<Action<IReadOnlyCollection<MonsterSquadBehaviour>>> MonsterSquadAdd = new();
    private static readonly InstanceEvent<Action<IReadOnlyCollection<MonsterSquadBehaviour>>> MonsterSquadRemove = new();
    private static readonly InstanceEvent<Action<IReadOnlyCollection<AllianceBuildingBehaviour>>> AllianceBuildingAdd = new();
    private static readonly InstanceEvent<Action<IReadOnlyCollection<AllianceBuildingBehaviour>>> AllianceBuildingRemove = new();
    private static readonly InstanceEvent<Action<IReadOnlyCollection<AllianceEventBehaviour>>> AllianceEventAdd = new();
    private static readonly InstanceEvent<Action<IReadOnlyCollection<AllianceEventBehaviour>>> AllianceEventRemove = new();

    /// <summary>
    /// The accessors are written by hand, so subscribing goes straight to the channel and the event
    /// has no delegate field of its own to invoke; the announcing methods read the channel's
    /// Handlers instead. Nothing is replayed on subscribing: a listener that comes late hears only
    /// of castles bound afterwards.
    /// </summary>
    public static event Action<IReadOnlyCollection<CastleBehaviour>>? OnCastleAdd { add => CastleAdd.Add(value); remove => CastleAdd.Remove(value); }

    /// <summary>
    /// A listener that keeps its own set of castles needs this event as well as OnCastleAdd, since
    /// an addition lists the views that came and says nothing of those that left.
    /// </summary>
    public static event Action<IReadOnlyCollection<CastleBehaviour>>? OnCastleRemove { add => CastleRemove.Add(value); remove => CastleRemove.Remove(value); }

    public static event Action<IReadOnlyCollection<StrongholdBehaviour>>? OnStrongholdAdd { add => StrongholdAdd.Add(value); remove => StrongholdAdd.Remove(value); }

    public static event Action<IReadOnlyCollection<StrongholdBehaviour>>? OnStrongholdRemove { add => StrongholdRemove.Add(value); remove => StrongholdRemove.Remove(value); }

    public static event Action<IReadOnlyCollection<TreasureBehaviour>>? OnTreasureAdd { add => TreasureAdd.Add(value); remove => TreasureAdd.Remove(value); }

    public static event Action<IReadOnlyCollection<TreasureBehaviour>>? OnTreasureRemove { add => TreasureRemove.Add(value); remove => TreasureRemove.Remove(value); }

    public static event Action<IReadOnlyCollection<BattleBehaviour>>? OnBattleAdd { add => BattleAdd.Add(value); remove => BattleAdd.Remove(value); }

    public static event Action<IReadOnlyCollection<BattleBehaviour>>? OnBattleRemove { add => BattleRemove.Add(value); remove => BattleRemove.Remove(value); }

    public static event Action<IReadOnlyCollection<RampartBehaviour>>? OnRampartAdd { add => RampartAdd.Add(value); remove => RampartAdd.Remove(value); }

    public static event Action<IReadOnlyCollection<RampartBehaviour>>? OnRampartRemove { add => RampartRemove.Add(value); remove => RampartRemove.Remove(value); }

    public static event Action<IReadOnlyCollection<RampartTowerBehaviour>>? OnRampartTowerAdd { add => RampartTowerAdd.Add(value); remove => RampartTowerAdd.Remove(value); }

    public static event Action<IReadOnlyCollection<RampartTowerBehaviour>>? OnRampartTowerRemove { add => RampartTowerRemove.Add(value); remove => RampartTowerRemove.Remove(value); }

    public static event Action<IReadOnlyCollection<CombatSquadBehaviour>>? OnCombatSquadAdd { add => CombatSquadAdd.Add(value); remove => CombatSquadAdd.Remove(value); }

    public static event Action<IReadOnlyCollection<CombatSquadBehaviour>>? OnCombatSquadRemove { add => CombatSquadRemove.Add(value); remove => CombatSquadRemove.Remove(value); }

    public static event Action<IReadOnlyCollection<MonsterSquadBehaviour>>? OnMonsterSquadAdd { add => MonsterSquadAdd.Add(value); remove => MonsterSquadAdd.Remove(value); }

    public static event Action<IReadOnlyCollection<MonsterSquadBehaviour>>? OnMonsterSquadRemove { add => MonsterSquadRemove.Add(value); remove => MonsterSquadRemove.Remove(value); }

    /// <summary>
    /// CastleSpawner's spread of CastleBehaviour items binds to this overload because of their
    /// type. Three castles bound together give each handler one call with a collection of three,
    /// not three calls.
    /// </summary>
    public static void Add(IReadOnlyCollection<CastleBehaviour> values) => AddUnlessEmpty(CastleAdd, values);

    /// <summary>
    /// There is no count test on this side: an empty removal still reaches the handlers, so they
    /// have to accept a collection with nothing in it. With no handlers the call does nothing.
    /// </summary>
    public static void Remove(IReadOnlyCollection<CastleBehaviour> values) => CastleRemove.Handlers?.Invoke(values);

    /// <summary>
    /// Additions of this kind skip AddUnlessEmpty. A batch of zero strongholds is still delivered,
    /// and a null is handed to the handlers as it is, where the guarded kinds throw.
    /// </summary>
    public static void Add(IReadOnlyCollection<StrongholdBehaviour> values) => StrongholdAdd.Handlers?.Invoke(values);

    /// <summary>
    /// The collection is not copied here: handlers receive the caller's own instance. A caller that
    /// goes on to clear or refill its list must pass a copy if a handler may keep it.
    /// </summary>
    public static void Remove(IReadOnlyCollection<StrongholdBehaviour> values) => StrongholdRemove.Handlers?.Invoke(values);

    public static void Add(IReadOnlyCollection<TreasureBehaviour> values) => TreasureAdd.Handlers?.Invoke(values);

    public static void Remove(IReadOnlyCollection<TreasureBehaviour> values) => TreasureRemove.Handlers?.Invoke(values);

    /// <summary>
    /// Battles take the guarded way, as castles do, but only for additions; the removal below goes
    /// out even when empty.
    /// </summary>
    public static void Add(IReadOnlyCollection<BattleBehaviour> values) => AddUnlessEmpty(BattleAdd, values);

    public static void Remove(IReadOnlyCollection<BattleBehaviour> values) => BattleRemove.Handlers?.Invoke(values);

    public static void Add(IReadOnlyCollection<RampartBehaviour> values) => RampartAdd.Handlers?.Invoke(values);

    public static void Remove(IReadOnlyCollection<RampartBehaviour> values) => RampartRemove.Handlers?.Invoke(values);

    /// <summary>
    /// Towers are announced apart from ramparts. A handler on OnRampartAdd hears nothing from this
    /// call, so following both needs both subscriptions.
    /// </summary>
    public static void Add(IReadOnlyCollection<RampartTowerBehaviour> values) => RampartTowerAdd.Handlers?.Invoke(values);

    public static void Remove(IReadOnlyCollection<RampartTowerBehaviour> values) => RampartTowerRemove.Handlers?.Invoke(values);

    public static void Add(IReadOnlyCollection<CombatSquadBehaviour> values) => CombatSquadAdd.Handlers?.Invoke(values);

    public static void Remove(IReadOnlyCollection<CombatSquadBehaviour> values) => CombatSquadRemove.Handlers?.Invoke(values);

    public static event Action<IReadOnlyCollection<BossMonsterABehaviour>>? OnBossMonsterAAdd { add => BossMonsterAAdd.Add(value); remove => BossMonsterAAdd.Remove(value); }

    public static event Action<IReadOnlyCollection<BossMonsterABehaviour>>? OnBossMonsterARemove { add => BossMonsterARemove.Add(value); remove => BossMonsterARemove.Remove(value); }

    public static event Action<IReadOnlyCollection<BossMonsterAMinionBehaviour>>? OnBossMonsterAMinionAdd { add => BossMonsterAMinionAdd.Add(value); remove => BossMonsterAMinionAdd.Remove(value); }

    public static event Action<IReadOnlyCollection<BossMonsterAMinionBehaviour>>? OnBossMonsterAMinionRemove { add => BossMonsterAMinionRemove.Add(value); remove => BossMonsterAMinionRemove.Remove(value); }

    public static void Add(IReadOnlyCollection<BossMonsterABehaviour> values) => AddUnlessEmpty(BossMonsterAAdd, values);

    public static void Remove(IReadOnlyCollection<BossMonsterABehaviour> values) => BossMonsterARemove.Handlers?.Invoke(values);

    /// <summary>
    /// Minions have their own channel and their own count test, so a batch of bosses with no
    /// minions calls the boss handlers and leaves the minion handlers alone.
    /// </summary>
    public static void Add(IReadOnlyCollection<BossMonsterAMinionBehaviour> values) => AddUnlessEmpty(BossMonsterAMinionAdd, values);

    public static void Remove(IReadOnlyCollection<BossMonsterAMinionBehaviour> values) => BossMonsterAMinionRemove.Handlers?.Invoke(values);

    /// <summary>
    /// Monster squads are unguarded, unlike the bosses above: a call with zero squads still runs
    /// the handlers. One that takes a call to mean that something appeared must look at Count
    /// first.
    /// </summary>
    public static void Add(IReadOnlyCollection<MonsterSquadBehaviour> values) => MonsterSquadAdd.Handlers?.Invoke(values);

    public static void Remove(IReadOnlyCollection<MonsterSquadBehaviour> values) => MonsterSquadRemove.Handlers?.Invoke(values);

    public static event Action<IReadOnlyCollection<AllianceBuildingBehaviour>>? OnAllianceBuildingAdd { add => AllianceBuildingAdd.Add(value); remove => AllianceBuildingAdd.Remove(value); }

    public static event Action<IReadOnlyCollection<AllianceBuildingBehaviour>>? OnAllianceBuildingRemove { add => AllianceBuildingRemove.Add(value); remove => AllianceBuildingRemove.Remove(value); }

    public static void Add(IReadOnlyCollection<AllianceBuildingBehaviour> values) => AllianceBuildingAdd.Handlers?.Invoke(values);

    public static void Remove(IReadOnlyCollection<AllianceBuildingBehaviour> values) => AllianceBuildingRemove.Handlers?.Invoke(values);

    public static event Action<IReadOnlyCollection<AllianceEventBehaviour>>? OnAllianceEventAdd { add => AllianceEventAdd.Add(value); remove => AllianceEventAdd.Remove(value); }

    public static event Action<IReadOnlyCollection<AllianceEventBehaviour>>? OnAllianceEventRemove { add => AllianceEventRemove.Add(value); remove => AllianceEventRemove.Remove(value); }

    /// <summary>
    /// The call returns only after the handlers have run. An exception from one of them comes out
    /// at the announcer, and the handlers after it are not reached.
    /// </summary>
    public static void Add(IReadOnlyCollection<AllianceEventBehaviour> values) => AllianceEventAdd.Handlers?.Invoke(values);

    public static void Remove(IReadOnlyCollection<AllianceEventBehaviour> values) => AllianceEventRemove.Handlers?.Invoke(values);

    /// <summary>
    /// Shared by the additions of castles, battles, boss monsters and minions. The channel's type
    /// fixes T, so a collection of some other, unrelated view class is refused at compile time.
    /// </summary>
    private static void AddUnlessEmpty<T>(InstanceEvent<Action<IReadOnlyCollection<T>>> added, IReadOnlyCollection<T> values)
    {
        // Checked before Handlers is read, so a null collection throws even while nobody listens.
        ArgumentNullException.ThrowIfNull(values);
        // A count of 0 ends here without a call; from 1 upwards the whole batch goes out once.
        if (values.Count > 0)
        {
            added.Handlers?.Invoke(values);
        }
    }
}
