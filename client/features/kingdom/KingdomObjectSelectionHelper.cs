using Engine.Loop;
using EngineHelper;
using Varnis.Shared.HexLibrary;

namespace Varnis.Client;

/// <summary>
/// What the player last selected on the kingdom map, and the events raised when an object is selected.
/// Kept per engine instance.
/// </summary>
public static class KingdomObjectSelectionHelper
{
    private static readonly InstanceSlot<Selection> Slot = new(static _ => new Selection());
    private static readonly InstanceEvent<Action<AllianceBuilding>> AllianceBuildingSelected = new();
    private static readonly InstanceEvent<Action<Castle>> CastleSelected = new();
    private static readonly InstanceEvent<Action<HeroSquad>> HeroSquadSelected = new();
    private static readonly InstanceEvent<Action<MonsterSquad>> MonsterSquadSelected = new();
    private static readonly InstanceEvent<Action<Stronghold>> StrongholdSelected = new();
    private static readonly InstanceEvent<Action<Tile>> TileSelected = new();
    private static readonly InstanceEvent<Action<Treasure>> TreasureSelected = new();
    private static readonly InstanceEvent<Action<Tile>> TileFocused = new();
    private static readonly InstanceEvent<Action<Castle>> MyCastleFocused = new();

    public static event Action<AllianceBuilding>? OnAllianceBuildingSelected { add => AllianceBuildingSelected.Add(value); remove => AllianceBuildingSelected.Remove(value); }

    public static event Action<Castle>? OnCastleSelected { add => CastleSelected.Add(value); remove => CastleSelected.Remove(value); }

    public static event Action<HeroSquad>? OnHeroSquadSelected { add => HeroSquadSelected.Add(value); remove => HeroSquadSelected.Remove(value); }

    public static event Action<MonsterSquad>? OnMonsterSquadSelected { add => MonsterSquadSelected.Add(value); remove => MonsterSquadSelected.Remove(value); }

    public static event Action<Stronghold>? OnStrongholdSelected { add => StrongholdSelected.Add(value); remove => StrongholdSelected.Remove(value); }

    public static event Action<Tile>? OnTileSelected { add => TileSelected.Add(value); remove => TileSelected.Remove(value); }

    public static event Action<Treasure>? OnTreasureSelected { add => TreasureSelected.Add(value); remove => TreasureSelected.Remove(value); }

    /// <summary>Raised when something asks the map to focus a tile; the map's camera and selection follow it.</summary>
    public static event Action<Tile>? OnTileFocused { add => TileFocused.Add(value); remove => TileFocused.Remove(value); }

    /// <summary>Raised with the local player's castle when the map focuses it.</summary>
    public static event Action<Castle>? OnMyCastleFocused { add => MyCastleFocused.Add(value); remove => MyCastleFocused.Remove(value); }

    /// <summary>The tile the map was last asked to focus, none before the first.</summary>
    public static Tile? FocusedTile => Slot.Peek()?.FocusedTile;

    /// <summary>The castle the map was last focused on and not unfocused since, none before.</summary>
    public static Castle? FocusedCastle => Slot.Peek()?.Castle;

    public static HeroSquad? LastSelectedHeroSquad => Slot.Peek()?.HeroSquad;

    public static MonsterSquad? LastSelectedMonsterSquad => Slot.Peek()?.MonsterSquad;

    public static Stronghold? LastSelectedStronghold => Slot.Peek()?.Stronghold;

    public static Tile? LastSelectedTile => Slot.Peek()?.Tile;

    public static Treasure? LastSelectedTreasure => Slot.Peek()?.Treasure;

    public static void Select(AllianceBuilding allianceBuilding) => AllianceBuildingSelected.Handlers?.Invoke(allianceBuilding);

    public static void Select(Castle castle) => CastleSelected.Handlers?.Invoke(castle);

    public static void Select(HeroSquad heroSquad)
    {
        Slot.Current.HeroSquad = heroSquad;
        HeroSquadSelected.Handlers?.Invoke(heroSquad);
    }

    public static void Select(MonsterSquad monsterSquad)
    {
        Slot.Current.MonsterSquad = monsterSquad;
        MonsterSquadSelected.Handlers?.Invoke(monsterSquad);
    }

    public static void Select(Stronghold stronghold)
    {
        Slot.Current.Stronghold = stronghold;
        StrongholdSelected.Handlers?.Invoke(stronghold);
    }

    public static void Select(Tile tile)
    {
        Slot.Current.Tile = tile;
        TileSelected.Handlers?.Invoke(tile);
    }

    /// <summary>Focuses the kingdom map's camera and selection on the tile.</summary>
    public static void FocusTo(Tile value)
    {
        ArgumentNullException.ThrowIfNull(value);
        Slot.Current.FocusedTile = value;
        TileFocused.Handlers?.Invoke(value);
    }

    /// <summary>
    /// Moves the map camera to the local player's castle, focuses it and announces it; a castle outside the map is
    /// focused where it stands. Nothing without a castle.
    /// </summary>
    public static void FocusToMyCastle()
    {
        if (My.Castle is not { } castle)
        {
            return;
        }

        if (castle.Record.Hex != Hex.NaN)
        {
            FieldCameraBehaviour.Move(castle.Record.Hex.World3D.ToEngineForm());
        }

        Slot.Current.Castle = castle;
        MyCastleFocused.Handlers?.Invoke(castle);
    }

    /// <summary>Takes the focus off the castle, when it has it.</summary>
    public static void Unfocus(Castle? castle)
    {
        if (castle is not null && Slot.Peek() is { } selection && ReferenceEquals(selection.Castle, castle))
        {
            selection.Castle = null;
        }
    }

    /// <summary>Forgets the selected object of every kind.</summary>
    public static void DeselectLastSelected()
    {
        if (Slot.Peek() is not { } selection)
        {
            return;
        }

        selection.HeroSquad = null;
        selection.MonsterSquad = null;
        selection.Stronghold = null;
        selection.Tile = null;
        selection.Treasure = null;
    }

    /// <summary>Forgets the selected and focused object of every kind, without events.</summary>
    public static void Reset()
    {
        if (EngineInstance.CurrentOrNull is { } instance)
        {
            Slot.Set(instance, new Selection());
        }
    }

    public static void Select(Treasure treasure)
    {
        Slot.Current.Treasure = treasure;
        TreasureSelected.Handlers?.Invoke(treasure);
    }

    private sealed class Selection
    {
        public Castle? Castle { get; set; }

        public Tile? FocusedTile { get; set; }

        public HeroSquad? HeroSquad { get; set; }

        public MonsterSquad? MonsterSquad { get; set; }

        public Stronghold? Stronghold { get; set; }

        public Tile? Tile { get; set; }

        public Treasure? Treasure { get; set; }
    }
}
