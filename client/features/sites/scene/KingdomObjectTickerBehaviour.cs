/*
 * Holds one expiry register and one repeating timer for each kind of map object, seven of each,
 * and keeps the two in step. The static Add and Remove overloads pick the register and the tick
 * method of their kind and pass them to the generic Start and Stop on the current instance. Start
 * registers the object before it sets the timer, which then calls the kind's parameterless tick
 * method by name. That method leads to the generic Tick, which lets the register do its work and
 * ends the timer once the register reports false. Without a current instance, Add and Remove do
 * nothing.
 */
using Varnis.Shared.DataRecords;

namespace Varnis.Client;

/// <summary>
/// Republishes registered map objects once a second until their expiry times, so that their views and windows redraw
/// while a timer runs out. One instance, kept across scene loads; each kind ticks while it holds an object.
/// </summary>
public sealed class KingdomObjectTickerBehaviour : Engine.Objects.Behaviour
{
    /// <summary>
    /// In seconds, both the delay before a kind's first tick and the gap between later ones.
    /// </summary>
    private const float Interval = 1f;
    private static readonly SingleInstance<KingdomObjectTickerBehaviour> Single = new();

    /// <summary>
    /// The selector gets the managers as its argument and captures nothing, so these fields can be
    /// initialised without any manager at hand.
    /// </summary>
    private readonly MapObjectExpiries<BossMonsterA, BossMonsterADataRecord> _bossMonsterAs = new(static m => m.BossMonsterAManager.Upsert);
    private readonly MapObjectExpiries<Castle, CastleDataRecord> _castles = new(static m => m.CastleManager.Upsert);
    private readonly MapObjectExpiries<CombatSquad, CombatSquadDataRecord> _combatSquads = new(static m => m.CombatSquadManager.Upsert);
    private readonly MapObjectExpiries<HeroSquad, HeroSquadDataRecord> _heroSquads = new(static m => m.HeroSquadManager.Upsert);
    private readonly MapObjectExpiries<MonsterSquad, MonsterSquadDataRecord> _monsterSquads = new(static m => m.MonsterSquadManager.Upsert);
    private readonly MapObjectExpiries<Stronghold, StrongholdDataRecord> _strongholds = new(static m => m.StrongholdManager.Upsert);
    private readonly MapObjectExpiries<Treasure, TreasureDataRecord> _treasures = new(static m => m.TreasureManager.Upsert);

    public static KingdomObjectTickerBehaviour? Instance => Single.Current;

    /// <summary>
    /// When Instance is null, the ?. skips the arguments too, so Instance._bossMonsterAs is not
    /// read. The name passed must be that of the tick method serving the same register, or one
    /// kind's timer would drive another's.
    /// </summary>
    public static void Add(BossMonsterA value, DateTime expireTime) => Instance?.Start(Instance._bossMonsterAs, value, expireTime, nameof(TickBossMonsterAs));

    public static void Add(Castle value, DateTime expireTime) => Instance?.Start(Instance._castles, value, expireTime, nameof(TickCastles));

    public static void Add(CombatSquad value, DateTime expireTime) => Instance?.Start(Instance._combatSquads, value, expireTime, nameof(TickCombatSquads));

    public static void Add(HeroSquad value, DateTime expireTime) => Instance?.Start(Instance._heroSquads, value, expireTime, nameof(TickHeroSquads));

    public static void Add(MonsterSquad value, DateTime expireTime) => Instance?.Start(Instance._monsterSquads, value, expireTime, nameof(TickMonsterSquads));

    public static void Add(Stronghold value, DateTime expireTime) => Instance?.Start(Instance._strongholds, value, expireTime, nameof(TickStrongholds));

    public static void Add(Treasure value, DateTime expireTime) => Instance?.Start(Instance._treasures, value, expireTime, nameof(TickTreasures));

    public static void Remove(BossMonsterA value) => Instance?.Stop(Instance._bossMonsterAs, value, nameof(TickBossMonsterAs));

    public static void Remove(Castle value) => Instance?.Stop(Instance._castles, value, nameof(TickCastles));

    public static void Remove(CombatSquad value) => Instance?.Stop(Instance._combatSquads, value, nameof(TickCombatSquads));

    public static void Remove(HeroSquad value) => Instance?.Stop(Instance._heroSquads, value, nameof(TickHeroSquads));

    public static void Remove(MonsterSquad value) => Instance?.Stop(Instance._monsterSquads, value, nameof(TickMonsterSquads));

    public static void Remove(Stronghold value) => Instance?.Stop(Instance._strongholds, value, nameof(TickStrongholds));

    public static void Remove(Treasure value) => Instance?.Stop(Instance._treasures, value, nameof(TickTreasures));

    protected override void Awake()
    {
        // A second instance fails the claim and destroys its whole scene object; the return keeps
        // it from being marked to survive loads.
        if (!Single.Claim(this))
        {
            SceneObject.Destroy();
            return;
        }

        SceneObject.KeepAcrossLoads();
    }

    protected override void OnDestroy() => Single.Release(this);

    /// <summary>
    /// Started by its name through InvokeRepeating, so it has no direct caller and must stay
    /// without parameters.
    /// </summary>
    private void TickBossMonsterAs() => Tick(_bossMonsterAs, nameof(TickBossMonsterAs));

    private void TickCastles() => Tick(_castles, nameof(TickCastles));

    private void TickCombatSquads() => Tick(_combatSquads, nameof(TickCombatSquads));

    private void TickHeroSquads() => Tick(_heroSquads, nameof(TickHeroSquads));

    private void TickMonsterSquads() => Tick(_monsterSquads, nameof(TickMonsterSquads));

    private void TickStrongholds() => Tick(_strongholds, nameof(TickStrongholds));

    private void TickTreasures() => Tick(_treasures, nameof(TickTreasures));

    private void Start<TObject, TRecord>(MapObjectExpiries<TObject, TRecord> kind, TObject value, DateTime expireTime, string tick)
        where TObject : class, IRecordHolder<TRecord>
        where TRecord : class
    {
        ArgumentNullException.ThrowIfNull(value);
        kind.Add(value, expireTime);
        // Cancelling first leaves one timer per kind, however many objects are added. It also
        // restarts the second: with adds at 0 s and 0.6 s, the next tick for both objects comes at
        // 1.6 s, not 1 s.
        CancelInvoke(tick);
        InvokeRepeating(tick, Interval, Interval);
    }

    private void Stop<TObject, TRecord>(MapObjectExpiries<TObject, TRecord> kind, TObject value, string tick)
        where TObject : class, IRecordHolder<TRecord>
        where TRecord : class
    {
        // The timer is shared by the kind, so it ends only when this call removed something and
        // nothing is left; other objects keep ticking.
        if (kind.Remove(value) && kind.Count == 0)
        {
            CancelInvoke(tick);
        }
    }

    private void Tick<TObject, TRecord>(MapObjectExpiries<TObject, TRecord> kind, string tick)
        where TObject : class, IRecordHolder<TRecord>
        where TRecord : class
    {
        // False from the register ends the repetition from within its own tick; the next Add of
        // the kind starts it again.
        if (!kind.Tick())
        {
            CancelInvoke(tick);
        }
    }
}
