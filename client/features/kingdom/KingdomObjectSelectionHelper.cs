/*
 * Keeps at most one map object selected and one focused across thirteen kinds, by clearing before
 * filling. A public overload per type passes its kind to the private generic Select or FocusTo,
 * which runs the clearing loops over Kinds and then lets the kind fill its slot; Deselect and
 * Unfocus go straight to the one kind. SelectBy turns a tile into a selection by trying kinds in
 * turn, Select2 selects a march without ending the focus, and FocusToMyCastle adds a camera move
 * and an event of its own. Views hear of changes through the events, to which
 * KingdomObjectListener binds.
 */
using EngineHelper;
using Varnis.Shared.HexLibrary;

namespace Varnis.Client;

/// <summary>
/// The registry of the map object the player has selected and the one that is focused, one slot of each per kind.
/// A selection clears the focus and every other selection; a focus clears every other focus and keeps the
/// selection. Each change first tells the object itself (its view opens or closes its windows), then raises the
/// registry's event of the kind. Kept per engine instance.
/// </summary>
public static class KingdomObjectSelectionHelper
{
    /// <summary>
    /// The lambdas stand in the order select, deselect, focus, unfocus and differ only in the
    /// method they call, so a swapped pair is easy to miss. Static initialisers run from top to
    /// bottom, so the kind fields have to stay above Kinds: one declared below it would enter the
    /// array as null and break the first loop that reaches it.
    /// </summary>
    private static readonly KingdomSelectionKind<AllianceBuilding> AllianceBuildingKind = new(static o => o.Select(), static o => o.Deselect(), static o => o.Focus(), static o => o.Unfocus());
    private static readonly KingdomSelectionKind<BossMonsterA> BossMonsterAKind = new(static o => o.Select(), static o => o.Deselect(), static o => o.Focus(), static o => o.Unfocus());
    private static readonly KingdomSelectionKind<BossMonsterAMinion> BossMonsterAMinionKind = new(static o => o.Select(), static o => o.Deselect(), static o => o.Focus(), static o => o.Unfocus());
    private static readonly KingdomSelectionKind<Castle> CastleKind = new(static o => o.Select(), static o => o.Deselect(), static o => o.Focus(), static o => o.Unfocus());
    private static readonly KingdomSelectionKind<CombatSquad> CombatSquadKind = new(static o => o.Select(), static o => o.Deselect(), static o => o.Focus(), static o => o.Unfocus());
    private static readonly KingdomSelectionKind<HeroSquad> HeroSquadKind = new(static o => o.Select(), static o => o.Deselect(), static o => o.Focus(), static o => o.Unfocus());
    private static readonly KingdomSelectionKind<MonsterSquad> MonsterSquadKind = new(static o => o.Select(), static o => o.Deselect(), static o => o.Focus(), static o => o.Unfocus());
    private static readonly KingdomSelectionKind<Outpost> OutpostKind = new(static o => o.Select(), static o => o.Deselect(), static o => o.Focus(), static o => o.Unfocus());
    private static readonly KingdomSelectionKind<Rampart> RampartKind = new(static o => o.Select(), static o => o.Deselect(), static o => o.Focus(), static o => o.Unfocus());
    private static readonly KingdomSelectionKind<RampartTower> RampartTowerKind = new(static o => o.Select(), static o => o.Deselect(), static o => o.Focus(), static o => o.Unfocus());
    private static readonly KingdomSelectionKind<Stronghold> StrongholdKind = new(static o => o.Select(), static o => o.Deselect(), static o => o.Focus(), static o => o.Unfocus());
    private static readonly KingdomSelectionKind<Tile> TileKind = new(static o => o.Select(), static o => o.Deselect(), static o => o.Focus(), static o => o.Unfocus());
    /// <summary>
    /// A new kind needs an entry in Kinds as well as a field here. Left out, it could still be
    /// selected through its own overload, but the clearing loops, IsSelected, LastSelected and
    /// Reset would pass it by, so its object could stay selected beside one of another kind.
    /// </summary>
    private static readonly KingdomSelectionKind<Treasure> TreasureKind = new(static o => o.Select(), static o => o.Deselect(), static o => o.Focus(), static o => o.Unfocus());

    // The fixed kind order of every clearing loop.
    private static readonly IKingdomSelectionKind[] Kinds = [AllianceBuildingKind, BossMonsterAKind, BossMonsterAMinionKind, CastleKind, CombatSquadKind, HeroSquadKind, MonsterSquadKind, OutpostKind, RampartKind, RampartTowerKind, StrongholdKind, TileKind, TreasureKind];

    /// <summary>
    /// Belongs to no kind, so neither the clearing loops nor Reset reach it. FocusToMyCastle is the
    /// one place that raises it; calling FocusTo directly with the player's own castle does not.
    /// </summary>
    private static readonly InstanceEvent<Action<Castle>> MyCastleFocused = new();

    /// <summary>
    /// These properties, four per kind, give out the event object itself, which a C# event cannot
    /// do: outside its class it allows only += and -=. KingdomObjectListener needs the object,
    /// because its switches store it and add or remove their handlers later. Handlers added this
    /// way and through the public On... events land in the same event.
    /// </summary>
    internal static InstanceEvent<Action<AllianceBuilding>> AllianceBuildingSelectedEvent => AllianceBuildingKind.Selected;

    internal static InstanceEvent<Action<AllianceBuilding>> AllianceBuildingDeselectedEvent => AllianceBuildingKind.Deselected;

    internal static InstanceEvent<Action<AllianceBuilding>> AllianceBuildingFocusedEvent => AllianceBuildingKind.Focused;

    internal static InstanceEvent<Action<AllianceBuilding>> AllianceBuildingUnfocusedEvent => AllianceBuildingKind.Unfocused;

    internal static InstanceEvent<Action<BossMonsterA>> BossMonsterASelectedEvent => BossMonsterAKind.Selected;

    internal static InstanceEvent<Action<BossMonsterA>> BossMonsterADeselectedEvent => BossMonsterAKind.Deselected;

    internal static InstanceEvent<Action<BossMonsterA>> BossMonsterAFocusedEvent => BossMonsterAKind.Focused;

    internal static InstanceEvent<Action<BossMonsterA>> BossMonsterAUnfocusedEvent => BossMonsterAKind.Unfocused;

    internal static InstanceEvent<Action<BossMonsterAMinion>> BossMonsterAMinionSelectedEvent => BossMonsterAMinionKind.Selected;

    internal static InstanceEvent<Action<BossMonsterAMinion>> BossMonsterAMinionDeselectedEvent => BossMonsterAMinionKind.Deselected;

    internal static InstanceEvent<Action<BossMonsterAMinion>> BossMonsterAMinionFocusedEvent => BossMonsterAMinionKind.Focused;

    internal static InstanceEvent<Action<BossMonsterAMinion>> BossMonsterAMinionUnfocusedEvent => BossMonsterAMinionKind.Unfocused;

    internal static InstanceEvent<Action<Castle>> CastleSelectedEvent => CastleKind.Selected;

    internal static InstanceEvent<Action<Castle>> CastleDeselectedEvent => CastleKind.Deselected;

    internal static InstanceEvent<Action<Castle>> CastleFocusedEvent => CastleKind.Focused;

    internal static InstanceEvent<Action<Castle>> CastleUnfocusedEvent => CastleKind.Unfocused;

    internal static InstanceEvent<Action<CombatSquad>> CombatSquadSelectedEvent => CombatSquadKind.Selected;

    internal static InstanceEvent<Action<CombatSquad>> CombatSquadDeselectedEvent => CombatSquadKind.Deselected;

    internal static InstanceEvent<Action<CombatSquad>> CombatSquadFocusedEvent => CombatSquadKind.Focused;

    internal static InstanceEvent<Action<CombatSquad>> CombatSquadUnfocusedEvent => CombatSquadKind.Unfocused;

    internal static InstanceEvent<Action<HeroSquad>> HeroSquadSelectedEvent => HeroSquadKind.Selected;

    internal static InstanceEvent<Action<HeroSquad>> HeroSquadDeselectedEvent => HeroSquadKind.Deselected;

    internal static InstanceEvent<Action<HeroSquad>> HeroSquadFocusedEvent => HeroSquadKind.Focused;

    internal static InstanceEvent<Action<HeroSquad>> HeroSquadUnfocusedEvent => HeroSquadKind.Unfocused;

    internal static InstanceEvent<Action<MonsterSquad>> MonsterSquadSelectedEvent => MonsterSquadKind.Selected;

    internal static InstanceEvent<Action<MonsterSquad>> MonsterSquadDeselectedEvent => MonsterSquadKind.Deselected;

    internal static InstanceEvent<Action<MonsterSquad>> MonsterSquadFocusedEvent => MonsterSquadKind.Focused;

    internal static InstanceEvent<Action<MonsterSquad>> MonsterSquadUnfocusedEvent => MonsterSquadKind.Unfocused;

    internal static InstanceEvent<Action<Outpost>> OutpostSelectedEvent => OutpostKind.Selected;

    internal static InstanceEvent<Action<Outpost>> OutpostDeselectedEvent => OutpostKind.Deselected;

    internal static InstanceEvent<Action<Outpost>> OutpostFocusedEvent => OutpostKind.Focused;

    internal static InstanceEvent<Action<Outpost>> OutpostUnfocusedEvent => OutpostKind.Unfocused;

    internal static InstanceEvent<Action<Rampart>> RampartSelectedEvent => RampartKind.Selected;

    internal static InstanceEvent<Action<Rampart>> RampartDeselectedEvent => RampartKind.Deselected;

    internal static InstanceEvent<Action<Rampart>> RampartFocusedEvent => RampartKind.Focused;

    internal static InstanceEvent<Action<Rampart>> RampartUnfocusedEvent => RampartKind.Unfocused;

    internal static InstanceEvent<Action<RampartTower>> RampartTowerSelectedEvent => RampartTowerKind.Selected;

    internal static InstanceEvent<Action<RampartTower>> RampartTowerDeselectedEvent => RampartTowerKind.Deselected;

    internal static InstanceEvent<Action<RampartTower>> RampartTowerFocusedEvent => RampartTowerKind.Focused;

    internal static InstanceEvent<Action<RampartTower>> RampartTowerUnfocusedEvent => RampartTowerKind.Unfocused;

    internal static InstanceEvent<Action<Stronghold>> StrongholdSelectedEvent => StrongholdKind.Selected;

    internal static InstanceEvent<Action<Stronghold>> StrongholdDeselectedEvent => StrongholdKind.Deselected;

    internal static InstanceEvent<Action<Stronghold>> StrongholdFocusedEvent => StrongholdKind.Focused;

    internal static InstanceEvent<Action<Stronghold>> StrongholdUnfocusedEvent => StrongholdKind.Unfocused;

    internal static InstanceEvent<Action<Tile>> TileSelectedEvent => TileKind.Selected;

    internal static InstanceEvent<Action<Tile>> TileDeselectedEvent => TileKind.Deselected;

    internal static InstanceEvent<Action<Tile>> TileFocusedEvent => TileKind.Focused;

    internal static InstanceEvent<Action<Tile>> TileUnfocusedEvent => TileKind.Unfocused;

    internal static InstanceEvent<Action<Treasure>> TreasureSelectedEvent => TreasureKind.Selected;

    internal static InstanceEvent<Action<Treasure>> TreasureDeselectedEvent => TreasureKind.Deselected;

    internal static InstanceEvent<Action<Treasure>> TreasureFocusedEvent => TreasureKind.Focused;

    internal static InstanceEvent<Action<Treasure>> TreasureUnfocusedEvent => TreasureKind.Unfocused;

    /// <summary>
    /// The accessors forward to the kind's event and store no delegate here, so a handler belongs
    /// to the engine instance it was added in and has to be removed there too. Removal needs an
    /// equal delegate; a lambda written anew after -= would not match.
    /// </summary>
    public static event Action<AllianceBuilding>? OnAllianceBuildingSelected { add => AllianceBuildingKind.Selected.Add(value); remove => AllianceBuildingKind.Selected.Remove(value); }

    public static event Action<AllianceBuilding>? OnAllianceBuildingDeselected { add => AllianceBuildingKind.Deselected.Add(value); remove => AllianceBuildingKind.Deselected.Remove(value); }

    public static event Action<AllianceBuilding>? OnAllianceBuildingFocused { add => AllianceBuildingKind.Focused.Add(value); remove => AllianceBuildingKind.Focused.Remove(value); }

    public static event Action<AllianceBuilding>? OnAllianceBuildingUnfocused { add => AllianceBuildingKind.Unfocused.Add(value); remove => AllianceBuildingKind.Unfocused.Remove(value); }

    public static event Action<BossMonsterA>? OnBossMonsterASelected { add => BossMonsterAKind.Selected.Add(value); remove => BossMonsterAKind.Selected.Remove(value); }

    public static event Action<BossMonsterA>? OnBossMonsterADeselected { add => BossMonsterAKind.Deselected.Add(value); remove => BossMonsterAKind.Deselected.Remove(value); }

    public static event Action<BossMonsterA>? OnBossMonsterAFocused { add => BossMonsterAKind.Focused.Add(value); remove => BossMonsterAKind.Focused.Remove(value); }

    public static event Action<BossMonsterA>? OnBossMonsterAUnfocused { add => BossMonsterAKind.Unfocused.Add(value); remove => BossMonsterAKind.Unfocused.Remove(value); }

    public static event Action<BossMonsterAMinion>? OnBossMonsterAMinionSelected { add => BossMonsterAMinionKind.Selected.Add(value); remove => BossMonsterAMinionKind.Selected.Remove(value); }

    public static event Action<BossMonsterAMinion>? OnBossMonsterAMinionDeselected { add => BossMonsterAMinionKind.Deselected.Add(value); remove => BossMonsterAMinionKind.Deselected.Remove(value); }

    public static event Action<BossMonsterAMinion>? OnBossMonsterAMinionFocused { add => BossMonsterAMinionKind.Focused.Add(value); remove => BossMonsterAMinionKind.Focused.Remove(value); }

    public static event Action<BossMonsterAMinion>? OnBossMonsterAMinionUnfocused { add => BossMonsterAMinionKind.Unfocused.Add(value); remove => BossMonsterAMinionKind.Unfocused.Remove(value); }

    public static event Action<Castle>? OnCastleSelected { add => CastleKind.Selected.Add(value); remove => CastleKind.Selected.Remove(value); }

    public static event Action<Castle>? OnCastleDeselected { add => CastleKind.Deselected.Add(value); remove => CastleKind.Deselected.Remove(value); }

    /// <summary>
    /// FocusToMyCastle goes through the same FocusTo as any other castle, so handlers here hear of
    /// the player's own castle too, before OnMyCastleFocused is raised; a handler added to both
    /// runs twice for that one call.
    /// </summary>
    public static event Action<Castle>? OnCastleFocused { add => CastleKind.Focused.Add(value); remove => CastleKind.Focused.Remove(value); }

    public static event Action<Castle>? OnCastleUnfocused { add => CastleKind.Unfocused.Add(value); remove => CastleKind.Unfocused.Remove(value); }

    public static event Action<CombatSquad>? OnCombatSquadSelected { add => CombatSquadKind.Selected.Add(value); remove => CombatSquadKind.Selected.Remove(value); }

    public static event Action<CombatSquad>? OnCombatSquadDeselected { add => CombatSquadKind.Deselected.Add(value); remove => CombatSquadKind.Deselected.Remove(value); }

    public static event Action<CombatSquad>? OnCombatSquadFocused { add => CombatSquadKind.Focused.Add(value); remove => CombatSquadKind.Focused.Remove(value); }

    public static event Action<CombatSquad>? OnCombatSquadUnfocused { add => CombatSquadKind.Unfocused.Add(value); remove => CombatSquadKind.Unfocused.Remove(value); }

    public static event Action<HeroSquad>? OnHeroSquadSelected { add => HeroSquadKind.Selected.Add(value); remove => HeroSquadKind.Selected.Remove(value); }

    public static event Action<HeroSquad>? OnHeroSquadDeselected { add => HeroSquadKind.Deselected.Add(value); remove => HeroSquadKind.Deselected.Remove(value); }

    public static event Action<HeroSquad>? OnHeroSquadFocused { add => HeroSquadKind.Focused.Add(value); remove => HeroSquadKind.Focused.Remove(value); }

    public static event Action<HeroSquad>? OnHeroSquadUnfocused { add => HeroSquadKind.Unfocused.Add(value); remove => HeroSquadKind.Unfocused.Remove(value); }

    public static event Action<MonsterSquad>? OnMonsterSquadSelected { add => MonsterSquadKind.Selected.Add(value); remove => MonsterSquadKind.Selected.Remove(value); }

    public static event Action<MonsterSquad>? OnMonsterSquadDeselected { add => MonsterSquadKind.Deselected.Add(value); remove => MonsterSquadKind.Deselected.Remove(value); }

    public static event Action<MonsterSquad>? OnMonsterSquadFocused { add => MonsterSquadKind.Focused.Add(value); remove => MonsterSquadKind.Focused.Remove(value); }

    public static event Action<MonsterSquad>? OnMonsterSquadUnfocused { add => MonsterSquadKind.Unfocused.Add(value); remove => MonsterSquadKind.Unfocused.Remove(value); }

    public static event Action<Outpost>? OnOutpostSelected { add => OutpostKind.Selected.Add(value); remove => OutpostKind.Selected.Remove(value); }

    public static event Action<Outpost>? OnOutpostDeselected { add => OutpostKind.Deselected.Add(value); remove => OutpostKind.Deselected.Remove(value); }

    public static event Action<Outpost>? OnOutpostFocused { add => OutpostKind.Focused.Add(value); remove => OutpostKind.Focused.Remove(value); }

    public static event Action<Outpost>? OnOutpostUnfocused { add => OutpostKind.Unfocused.Add(value); remove => OutpostKind.Unfocused.Remove(value); }

    public static event Action<Rampart>? OnRampartSelected { add => RampartKind.Selected.Add(value); remove => RampartKind.Selected.Remove(value); }

    public static event Action<Rampart>? OnRampartDeselected { add => RampartKind.Deselected.Add(value); remove => RampartKind.Deselected.Remove(value); }

    public static event Action<Rampart>? OnRampartFocused { add => RampartKind.Focused.Add(value); remove => RampartKind.Focused.Remove(value); }

    public static event Action<Rampart>? OnRampartUnfocused { add => RampartKind.Unfocused.Add(value); remove => RampartKind.Unfocused.Remove(value); }

    public static event Action<RampartTower>? OnRampartTowerSelected { add => RampartTowerKind.Selected.Add(value); remove => RampartTowerKind.Selected.Remove(value); }

    public static event Action<RampartTower>? OnRampartTowerDeselected { add => RampartTowerKind.Deselected.Add(value); remove => RampartTowerKind.Deselected.Remove(value); }

    public static event Action<RampartTower>? OnRampartTowerFocused { add => RampartTowerKind.Focused.Add(value); remove => RampartTowerKind.Focused.Remove(value); }

    public static event Action<RampartTower>? OnRampartTowerUnfocused { add => RampartTowerKind.Unfocused.Add(value); remove => RampartTowerKind.Unfocused.Remove(value); }

    public static event Action<Stronghold>? OnStrongholdSelected { add => StrongholdKind.Selected.Add(value); remove => StrongholdKind.Selected.Remove(value); }

    public static event Action<Stronghold>? OnStrongholdDeselected { add => StrongholdKind.Deselected.Add(value); remove => StrongholdKind.Deselected.Remove(value); }

    public static event Action<Stronghold>? OnStrongholdFocused { add => StrongholdKind.Focused.Add(value); remove => StrongholdKind.Focused.Remove(value); }

    public static event Action<Stronghold>? OnStrongholdUnfocused { add => StrongholdKind.Unfocused.Add(value); remove => StrongholdKind.Unfocused.Remove(value); }

    public static event Action<Tile>? OnTileSelected { add => TileKind.Selected.Add(value); remove => TileKind.Selected.Remove(value); }

    public static event Action<Tile>? OnTileDeselected { add => TileKind.Deselected.Add(value); remove => TileKind.Deselected.Remove(value); }

    public static event Action<Tile>? OnTileFocused { add => TileKind.Focused.Add(value); remove => TileKind.Focused.Remove(value); }

    public static event Action<Tile>? OnTileUnfocused { add => TileKind.Unfocused.Add(value); remove => TileKind.Unfocused.Remove(value); }

    public static event Action<Treasure>? OnTreasureSelected { add => TreasureKind.Selected.Add(value); remove => TreasureKind.Selected.Remove(value); }

    public static event Action<Treasure>? OnTreasureDeselected { add => TreasureKind.Deselected.Add(value); remove => TreasureKind.Deselected.Remove(value); }

    public static event Action<Treasure>? OnTreasureFocused { add => TreasureKind.Focused.Add(value); remove => TreasureKind.Focused.Remove(value); }

    public static event Action<Treasure>? OnTreasureUnfocused { add => TreasureKind.Unfocused.Add(value); remove => TreasureKind.Unfocused.Remove(value); }

    /// <summary>Raised with the local player's castle when the map focuses it.</summary>
    public static event Action<Castle>? OnMyCastleFocused { add => MyCastleFocused.Add(value); remove => MyCastleFocused.Remove(value); }

    /// <summary>True when the object is the selected one of its kind.</summary>
    public static bool IsSelected(object value) => Array.Exists(Kinds, kind => kind.HoldsSelected(value));

    /// <summary>True when any kind holds a selection.</summary>
    public static bool LastSelected => Array.Exists(Kinds, static kind => kind.HasSelection);

    /// <summary>
    /// Between calls at most one of the LastSelected properties has a value, as each selection path
    /// empties all selection slots first. While DeselectLastSelected is still telling objects, the
    /// old one can be read here; the slot is emptied only by its second loop.
    /// </summary>
    public static AllianceBuilding? LastSelectedAllianceBuilding => AllianceBuildingKind.LastSelected;

    /// <summary>
    /// A focus and a selection can exist together, depending on the order: Select(A) then
    /// FocusTo(B) leaves A selected and B focused, whereas FocusTo(B) then Select(A) leaves only A,
    /// because Select clears the focus.
    /// </summary>
    public static AllianceBuilding? LastFocusedAllianceBuilding => AllianceBuildingKind.LastFocused;

    public static BossMonsterA? LastSelectedBossMonsterA => BossMonsterAKind.LastSelected;

    public static BossMonsterA? LastFocusedBossMonsterA => BossMonsterAKind.LastFocused;

    public static BossMonsterAMinion? LastSelectedBossMonsterAMinion => BossMonsterAMinionKind.LastSelected;

    public static BossMonsterAMinion? LastFocusedBossMonsterAMinion => BossMonsterAMinionKind.LastFocused;

    public static Castle? LastSelectedCastle => CastleKind.LastSelected;

    public static Castle? LastFocusedCastle => CastleKind.LastFocused;

    public static CombatSquad? LastSelectedCombatSquad => CombatSquadKind.LastSelected;

    public static CombatSquad? LastFocusedCombatSquad => CombatSquadKind.LastFocused;

    public static HeroSquad? LastSelectedHeroSquad => HeroSquadKind.LastSelected;

    /// <summary>
    /// After Select2 this and LastSelectedHeroSquad can hold the same march: FocusTo(march) fills
    /// this slot and Select2(march) leaves it alone, where Select(march) would have emptied it.
    /// </summary>
    public static HeroSquad? LastFocusedHeroSquad => HeroSquadKind.LastFocused;

    public static MonsterSquad? LastSelectedMonsterSquad => MonsterSquadKind.LastSelected;

    public static MonsterSquad? LastFocusedMonsterSquad => MonsterSquadKind.LastFocused;

    public static Outpost? LastSelectedOutpost => OutpostKind.LastSelected;

    public static Outpost? LastFocusedOutpost => OutpostKind.LastFocused;

    public static Rampart? LastSelectedRampart => RampartKind.LastSelected;

    public static Rampart? LastFocusedRampart => RampartKind.LastFocused;

    public static RampartTower? LastSelectedRampartTower => RampartTowerKind.LastSelected;

    public static RampartTower? LastFocusedRampartTower => RampartTowerKind.LastFocused;

    public static Stronghold? LastSelectedStronghold => StrongholdKind.LastSelected;

    public static Stronghold? LastFocusedStronghold => StrongholdKind.LastFocused;

    public static Tile? LastSelectedTile => TileKind.LastSelected;

    public static Tile? LastFocusedTile => TileKind.LastFocused;

    public static Treasure? LastSelectedTreasure => TreasureKind.LastSelected;

    public static Treasure? LastFocusedTreasure => TreasureKind.LastFocused;

    /// <summary>
    /// The overload is chosen by the static type of the argument, so a caller holding a plain
    /// object has to cast it first. The two-argument call binds to the private generic method,
    /// which does the clearing; calling the kind's own Select here instead would leave a former
    /// selection of another kind standing.
    /// </summary>
    public static void Select(AllianceBuilding? value) => Select(AllianceBuildingKind, value);

    /// <summary>
    /// Skips the clearing loops: the value, null included, goes to its own kind, and the other
    /// kinds are left alone. To end a selection whose kind is not known, use DeselectLastSelected.
    /// </summary>
    public static void Deselect(AllianceBuilding? value) => AllianceBuildingKind.Deselect(value);

    public static void FocusTo(AllianceBuilding? value) => FocusTo(AllianceBuildingKind, value);

    public static void Unfocus(AllianceBuilding? value) => AllianceBuildingKind.Unfocus(value);

    public static void Select(BossMonsterA? value) => Select(BossMonsterAKind, value);

    public static void Deselect(BossMonsterA? value) => BossMonsterAKind.Deselect(value);

    public static void FocusTo(BossMonsterA? value) => FocusTo(BossMonsterAKind, value);

    public static void Unfocus(BossMonsterA? value) => BossMonsterAKind.Unfocus(value);

    public static void Select(BossMonsterAMinion? value) => Select(BossMonsterAMinionKind, value);

    public static void Deselect(BossMonsterAMinion? value) => BossMonsterAMinionKind.Deselect(value);

    public static void FocusTo(BossMonsterAMinion? value) => FocusTo(BossMonsterAMinionKind, value);

    public static void Unfocus(BossMonsterAMinion? value) => BossMonsterAMinionKind.Unfocus(value);

    public static void Select(Castle? value) => Select(CastleKind, value);

    public static void Deselect(Castle? value) => CastleKind.Deselect(value);

    public static void FocusTo(Castle? value) => FocusTo(CastleKind, value);

    public static void Unfocus(Castle? value) => CastleKind.Unfocus(value);

    public static void Select(CombatSquad? value) => Select(CombatSquadKind, value);

    public static void Deselect(CombatSquad? value) => CombatSquadKind.Deselect(value);

    public static void FocusTo(CombatSquad? value) => FocusTo(CombatSquadKind, value);

    public static void Unfocus(CombatSquad? value) => CombatSquadKind.Unfocus(value);

    /// <summary>
    /// Clears the focus even when it is on this very march, which is then told that it is unfocused
    /// before it is told that it is selected. Use Select2 when the focus has to last.
    /// </summary>
    public static void Select(HeroSquad? value) => Select(HeroSquadKind, value);

    public static void Deselect(HeroSquad? value) => HeroSquadKind.Deselect(value);

    public static void FocusTo(HeroSquad? value) => FocusTo(HeroSquadKind, value);

    public static void Unfocus(HeroSquad? value) => HeroSquadKind.Unfocus(value);

    public static void Select(MonsterSquad? value) => Select(MonsterSquadKind, value);

    public static void Deselect(MonsterSquad? value) => MonsterSquadKind.Deselect(value);

    public static void FocusTo(MonsterSquad? value) => FocusTo(MonsterSquadKind, value);

    public static void Unfocus(MonsterSquad? value) => MonsterSquadKind.Unfocus(value);

    public static void Select(Outpost? value) => Select(OutpostKind, value);

    public static void Deselect(Outpost? value) => OutpostKind.Deselect(value);

    public static void FocusTo(Outpost? value) => FocusTo(OutpostKind, value);

    public static void Unfocus(Outpost? value) => OutpostKind.Unfocus(value);

    public static void Select(Rampart? value) => Select(RampartKind, value);

    public static void Deselect(Rampart? value) => RampartKind.Deselect(value);

    public static void FocusTo(Rampart? value) => FocusTo(RampartKind, value);

    public static void Unfocus(Rampart? value) => RampartKind.Unfocus(value);

    public static void Select(RampartTower? value) => Select(RampartTowerKind, value);

    public static void Deselect(RampartTower? value) => RampartTowerKind.Deselect(value);

    public static void FocusTo(RampartTower? value) => FocusTo(RampartTowerKind, value);

    public static void Unfocus(RampartTower? value) => RampartTowerKind.Unfocus(value);

    public static void Select(Stronghold? value) => Select(StrongholdKind, value);

    public static void Deselect(Stronghold? value) => StrongholdKind.Deselect(value);

    public static void FocusTo(Stronghold? value) => FocusTo(StrongholdKind, value);

    public static void Unfocus(Stronghold? value) => StrongholdKind.Unfocus(value);

    /// <summary>
    /// The one way here to select a bare tile, as SelectBy leaves tiles out; the caller has to find
    /// the tile itself. It clears like the other kinds, so selecting bare ground ends the selection
    /// of a castle.
    /// </summary>
    public static void Select(Tile? value) => Select(TileKind, value);

    public static void Deselect(Tile? value) => TileKind.Deselect(value);

    public static void FocusTo(Tile? value) => FocusTo(TileKind, value);

    public static void Unfocus(Tile? value) => TileKind.Unfocus(value);

    public static void Select(Treasure? value) => Select(TreasureKind, value);

    public static void Deselect(Treasure? value) => TreasureKind.Deselect(value);

    public static void FocusTo(Treasure? value) => FocusTo(TreasureKind, value);

    public static void Unfocus(Treasure? value) => TreasureKind.Unfocus(value);

    /// <summary>Selects the march and keeps the focus, so the camera goes on following it while its menu is open.</summary>
    public static void Select2(HeroSquad? value)
    {
        // The check stands before the clearing, so passing no march does not cost the player the
        // current selection.
        if (value is not null)
        {
            // Only the selection is cleared. The private generic Select would also run
            // UnfocusLastFocused and so end the focus this method has to keep, which is why the
            // kind is called directly below.
            DeselectLastSelected();
            // The second argument stands in for the kind's usual select call this one time, so the
            // march gets Select2 in place of Select. It is still the march kind's selection, so
            // LastSelectedHeroSquad and the clearing loops treat it like any other.
            HeroSquadKind.Select(value, static march => march.Select2());
        }
    }

    /// <summary>
    /// Selects the first map object standing on the tile, by kind priority; true when one was selected, or when a
    /// placement on the map is running (nothing is selected then). Marches, combat squads and the bare tile are never
    /// chosen here.
    /// </summary>
    public static bool SelectBy(Hex hex)
    {
        // Checked before any lookup, so a running placement keeps the present selection and focus
        // as they are; without it, a tap meant to place a castle would select whatever stands on
        // the tile.
        if (GameStateHelper.FieldActing)
        {
            // True tells the caller that the tap is dealt with, so one that falls back to
            // something else on false, such as selecting the tile, does not do so during a
            // placement.
            return true;
        }

        // The order is the priority, and || stops at the first hit: with a castle and a treasure
        // on one tile, the first call selects the castle and returns true, and the treasure is
        // never looked up. When all ten lookups miss, the result is false and the old selection
        // stands, as clearing happens only inside Select. Kinds has another order, with alliance
        // buildings before castles, so it cannot replace this list. The bare name Select resolves
        // to the overload of each type.
        return TrySelect<Castle>(hex, Select)
            || TrySelect<AllianceBuilding>(hex, Select)
            || TrySelect<BossMonsterA>(hex, Select)
            || TrySelect<BossMonsterAMinion>(hex, Select)
            || TrySelect<MonsterSquad>(hex, Select)
            || TrySelect<Outpost>(hex, Select)
            || TrySelect<Rampart>(hex, Select)
            || TrySelect<RampartTower>(hex, Select)
            || TrySelect<Stronghold>(hex, Select)
            || TrySelect<Treasure>(hex, Select);
    }

    /// <summary>
    /// Focuses the local player's castle and announces it; the camera moves to it when it stands on the map. Nothing
    /// without a castle.
    /// </summary>
    public static void FocusToMyCastle()
    {
        // Read once into a local, so the focus, the camera move and the event all concern the same
        // castle, even if My.Castle changes during the calls between them.
        if (My.Castle is not { } castle)
        {
            return;
        }

        FocusTo(castle);

        // The map opens on the castle's own tile: the focus puts the camera on its north-west tile at once, and the
        // glide brings it the last step.
        if (castle.Record.Hex != Hex.NaN)
        {
            // Skipped for a castle whose tile is Hex.NaN, as there is no position to move to; such
            // a castle is focused and announced all the same.
            FieldCameraBehaviour.Move(castle.Record.Hex.World3D.ToEngineForm());
        }

        // Handlers can be null, hence the conditional call. Raised last, after the focus and any
        // camera move, and also when the castle has no tile, so a handler must check the tile
        // before it uses its position.
        MyCastleFocused.Handlers?.Invoke(castle);
    }

    /// <summary>
    /// Tells every focused object that it is unfocused, in kind order, then empties every focus slot. The slots stay
    /// filled during the calls, so a window that shuts on one and reports it finds its object still focused.
    /// </summary>
    public static void UnfocusLastFocused()
    {
        // Asks each kind, although at most one holds a focus, because the slots sit in separate
        // kinds and nothing records which one is filled. This loop must end before the next
        // begins: merged into one, a call made for a later kind would already find the earlier
        // slots empty.
        foreach (var kind in Kinds)
        {
            kind.TellUnfocus();
        }

        // Empties the slots without a further call, as the objects have been told above. Select
        // and FocusTo rely on this being finished before they fill a slot.
        foreach (var kind in Kinds)
        {
            kind.ForgetFocus();
        }
    }

    /// <summary>The same over the selection slots.</summary>
    public static void DeselectLastSelected()
    {
        // A view that answers its deselect call by asking IsSelected or LastSelected still gets
        // true during this loop; code that wants the state after the change has to look once the
        // method has returned.
        foreach (var kind in Kinds)
        {
            kind.TellDeselect();
        }

        // Neither loop touches the focus slots, which lets Select2 use this method alone, while
        // the generic Select has to call UnfocusLastFocused as well.
        foreach (var kind in Kinds)
        {
            kind.ForgetSelection();
        }
    }

    /// <summary>Forgets the selected and focused object of every kind, without calls or events.</summary>
    public static void Reset()
    {
        // One pass is enough, since no object is called and so none can look at half-emptied
        // slots. As no event is raised either, the flags of a KingdomObjectListener do not rise
        // and views learn nothing of it; for a change that views must follow, use
        // UnfocusLastFocused and DeselectLastSelected.
        foreach (var kind in Kinds)
        {
            kind.Reset();
        }
    }

    /// <summary>
    /// Selects through the delegate it is given, which SelectBy fills with the public Select of
    /// that type, so a hit clears and tells just as a direct call does. The class constraint goes
    /// with null standing for a miss.
    /// </summary>
    private static bool TrySelect<T>(Hex hex, Action<T> select)
        where T : class
    {
        if (GridIndexer.Find<T>(hex) is not { } found)
        {
            return false;
        }

        // The true that follows says that an object was found, not that it is still selected: code
        // run inside this call may have changed the selection again.
        select(found);
        return true;
    }

    /// <summary>
    /// The common path of the thirteen public overloads. With castle C focused and tile T selected,
    /// selecting outpost O tells C that it is unfocused and empties the focus slots, tells T that
    /// it is deselected and empties the selection slots, and only then selects O. Selecting the
    /// object that is already selected runs the same course, so it is deselected and selected
    /// again.
    /// </summary>
    private static void Select<T>(KingdomSelectionKind<T> kind, T? value)
        where T : class
    {
        // Tested before the clearing, so null leaves selection and focus as they are; it is no way
        // to deselect.
        if (value is null)
        {
            return;
        }

        // The focus goes first, so an object told that it is unfocused can still find the
        // selection in place. Both clearings must come before the kind's Select, as they would
        // otherwise wipe the new selection at once.
        UnfocusLastFocused();
        DeselectLastSelected();
        kind.Select(value);
    }

    /// <summary>
    /// One step shorter than Select, as the selection stays. With castle C selected and march A
    /// focused, focusing outpost B tells A that it is unfocused, empties the focus slots and
    /// focuses B, and C is still selected. There is no test for an object already focused: it is
    /// unfocused and focused again.
    /// </summary>
    private static void FocusTo<T>(KingdomSelectionKind<T> kind, T? value)
        where T : class
    {
        // Null keeps the present focus; UnfocusLastFocused is the call that ends one of any kind.
        if (value is null)
        {
            return;
        }

        // Covers all kinds, since the former focus may belong to another one than the kind passed
        // in, which could not clear it.
        UnfocusLastFocused();
        kind.FocusTo(value);
    }
}
