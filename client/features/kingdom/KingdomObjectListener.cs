/*
 * Lets a map object's view poll for selection or focus changes instead of handling events itself.
 * The constructor binds one switch per kind to that kind's two registry events but subscribes to
 * none; the owner sets the watched object and turns on the kinds it needs. From then on an event
 * reaches On or Off through its switch, Watched compares the event's object with the watched one,
 * and a match sets Raised or Lowered. A subclass picks the flavour and works with these two
 * protected flags.
 */
namespace Varnis.Client;

/// <summary>
/// Turns the registry's events about one watched object, of the kinds its owner switches on, into two flags that its
/// view reads and clears once a frame; it never clears a flag itself. The selection and the focus listeners are the
/// two flavours, one over the registry's select and deselect events, the other over its focus and unfocus events.
/// </summary>
public abstract class KingdomObjectListener
{
    /// <summary>
    /// The registry's events are typed by kind, hence a switch for each. A switch keeps the very
    /// delegates it adds, and those are needed to remove them, so it must live as long as its
    /// listener: a replacement would hold other delegates and could not drop the old ones.
    /// </summary>
    private readonly KingdomListenSwitch<AllianceBuilding> _allianceBuilding;
    private readonly KingdomListenSwitch<BossMonsterA> _bossMonsterA;
    private readonly KingdomListenSwitch<BossMonsterAMinion> _bossMonsterAMinion;
    private readonly KingdomListenSwitch<Castle> _castle;
    private readonly KingdomListenSwitch<CombatSquad> _combatSquad;
    private readonly KingdomListenSwitch<HeroSquad> _heroSquad;
    private readonly KingdomListenSwitch<MonsterSquad> _monsterSquad;
    private readonly KingdomListenSwitch<Outpost> _outpost;
    private readonly KingdomListenSwitch<Rampart> _rampart;
    private readonly KingdomListenSwitch<RampartTower> _rampartTower;
    private readonly KingdomListenSwitch<Stronghold> _stronghold;
    private readonly KingdomListenSwitch<Tile> _tile;
    private readonly KingdomListenSwitch<Treasure> _treasure;
    private readonly WatchedObject _watched;

    /// <param name="watched">Where the watched object is held; listeners given one place watch one object.</param>
    protected KingdomObjectListener(bool focus, WatchedObject watched)
    {
        // Object goes through this holder with no null check of its own, so a missing holder is
        // refused before anything is built.
        ArgumentNullException.ThrowIfNull(watched);
        _watched = watched;
        // The event objects are handed over here, and no handler is added yet. Order matters in
        // this pair and the twelve below: the first event leads to On and so to Raised, the second
        // to Off and so to Lowered; swapped, a deselected object would read as selected.
        _allianceBuilding = focus
            ? new(KingdomObjectSelectionHelper.AllianceBuildingFocusedEvent, KingdomObjectSelectionHelper.AllianceBuildingUnfocusedEvent, On, Off)
            : new(KingdomObjectSelectionHelper.AllianceBuildingSelectedEvent, KingdomObjectSelectionHelper.AllianceBuildingDeselectedEvent, On, Off);
        _bossMonsterA = focus
            ? new(KingdomObjectSelectionHelper.BossMonsterAFocusedEvent, KingdomObjectSelectionHelper.BossMonsterAUnfocusedEvent, On, Off)
            : new(KingdomObjectSelectionHelper.BossMonsterASelectedEvent, KingdomObjectSelectionHelper.BossMonsterADeselectedEvent, On, Off);
        _bossMonsterAMinion = focus
            ? new(KingdomObjectSelectionHelper.BossMonsterAMinionFocusedEvent, KingdomObjectSelectionHelper.BossMonsterAMinionUnfocusedEvent, On, Off)
            : new(KingdomObjectSelectionHelper.BossMonsterAMinionSelectedEvent, KingdomObjectSelectionHelper.BossMonsterAMinionDeselectedEvent, On, Off);
        _castle = focus
            ? new(KingdomObjectSelectionHelper.CastleFocusedEvent, KingdomObjectSelectionHelper.CastleUnfocusedEvent, On, Off)
            : new(KingdomObjectSelectionHelper.CastleSelectedEvent, KingdomObjectSelectionHelper.CastleDeselectedEvent, On, Off);
        _combatSquad = focus
            ? new(KingdomObjectSelectionHelper.CombatSquadFocusedEvent, KingdomObjectSelectionHelper.CombatSquadUnfocusedEvent, On, Off)
            : new(KingdomObjectSelectionHelper.CombatSquadSelectedEvent, KingdomObjectSelectionHelper.CombatSquadDeselectedEvent, On, Off);
        _heroSquad = focus
            ? new(KingdomObjectSelectionHelper.HeroSquadFocusedEvent, KingdomObjectSelectionHelper.HeroSquadUnfocusedEvent, On, Off)
            : new(KingdomObjectSelectionHelper.HeroSquadSelectedEvent, KingdomObjectSelectionHelper.HeroSquadDeselectedEvent, On, Off);
        _monsterSquad = focus
            ? new(KingdomObjectSelectionHelper.MonsterSquadFocusedEvent, KingdomObjectSelectionHelper.MonsterSquadUnfocusedEvent, On, Off)
            : new(KingdomObjectSelectionHelper.MonsterSquadSelectedEvent, KingdomObjectSelectionHelper.MonsterSquadDeselectedEvent, On, Off);
        _outpost = focus
            ? new(KingdomObjectSelectionHelper.OutpostFocusedEvent, KingdomObjectSelectionHelper.OutpostUnfocusedEvent, On, Off)
            : new(KingdomObjectSelectionHelper.OutpostSelectedEvent, KingdomObjectSelectionHelper.OutpostDeselectedEvent, On, Off);
        _rampart = focus
            ? new(KingdomObjectSelectionHelper.RampartFocusedEvent, KingdomObjectSelectionHelper.RampartUnfocusedEvent, On, Off)
            : new(KingdomObjectSelectionHelper.RampartSelectedEvent, KingdomObjectSelectionHelper.RampartDeselectedEvent, On, Off);
        _rampartTower = focus
            ? new(KingdomObjectSelectionHelper.RampartTowerFocusedEvent, KingdomObjectSelectionHelper.RampartTowerUnfocusedEvent, On, Off)
            : new(KingdomObjectSelectionHelper.RampartTowerSelectedEvent, KingdomObjectSelectionHelper.RampartTowerDeselectedEvent, On, Off);
        _stronghold = focus
            ? new(KingdomObjectSelectionHelper.StrongholdFocusedEvent, KingdomObjectSelectionHelper.StrongholdUnfocusedEvent, On, Off)
            : new(KingdomObjectSelectionHelper.StrongholdSelectedEvent, KingdomObjectSelectionHelper.StrongholdDeselectedEvent, On, Off);
        _tile = focus
            ? new(KingdomObjectSelectionHelper.TileFocusedEvent, KingdomObjectSelectionHelper.TileUnfocusedEvent, On, Off)
            : new(KingdomObjectSelectionHelper.TileSelectedEvent, KingdomObjectSelectionHelper.TileDeselectedEvent, On, Off);
        _treasure = focus
            ? new(KingdomObjectSelectionHelper.TreasureFocusedEvent, KingdomObjectSelectionHelper.TreasureUnfocusedEvent, On, Off)
            : new(KingdomObjectSelectionHelper.TreasureSelectedEvent, KingdomObjectSelectionHelper.TreasureDeselectedEvent, On, Off);
    }

    /// <summary>The object watched; none watches nothing.</summary>
    public object? Object { get => _watched.Value; set => _watched.Value = value; }

    /// <summary>
    /// Within one engine instance, setting true twice leaves one subscription. While a kind is on,
    /// its events hold delegates that lead back to this listener, so the owner has to set false to
    /// be let go. The kind must also fit the watched object: with a castle watched and only
    /// TileListening on, no flag rises.
    /// </summary>
    public bool AllianceBuildingListening { set => _allianceBuilding.Set(value); }

    public bool BossMonsterAListening { set => _bossMonsterA.Set(value); }

    public bool BossMonsterAMinionListening { set => _bossMonsterAMinion.Set(value); }

    public bool CastleListening { set => _castle.Set(value); }

    public bool CombatSquadListening { set => _combatSquad.Set(value); }

    public bool HeroSquadListening { set => _heroSquad.Set(value); }

    public bool MonsterSquadListening { set => _monsterSquad.Set(value); }

    public bool OutpostListening { set => _outpost.Set(value); }

    public bool RampartListening { set => _rampart.Set(value); }

    public bool RampartTowerListening { set => _rampartTower.Set(value); }

    public bool StrongholdListening { set => _stronghold.Set(value); }

    public bool TileListening { set => _tile.Set(value); }

    public bool TreasureListening { set => _treasure.Set(value); }

    /// <summary>The watched object was selected (or focused).</summary>
    protected bool Raised { get; set; }

    /// <summary>The watched object was deselected (or unfocused).</summary>
    protected bool Lowered { get; set; }

    /// <summary>
    /// The flag is or-ed, not assigned, so an event about another object cannot wipe a hit the view
    /// has not read yet: with A watched, selecting A and then B gives true, then true | false,
    /// still true.
    /// </summary>
    private void On(object value) => Raised |= Watched(value);

    /// <summary>
    /// Both flags can be up in the same frame, and they do not tell which event came last; a view
    /// that must know the final state has to ask the registry, for example through IsSelected.
    /// </summary>
    private void Off(object value) => Lowered |= Watched(value);

    /// <summary>
    /// The holder is read when the event arrives, so a new Object counts from the next event on
    /// without switching anything again, while flags already raised for the former one stay up.
    /// Identity decides, not Equals.
    /// </summary>
    private bool Watched(object value) => Object is not null && ReferenceEquals(value, Object);
}
