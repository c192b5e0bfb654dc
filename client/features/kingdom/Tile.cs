using Core;
using Varnis.Data;
using Varnis.Shared;
using Varnis.Shared.HexLibrary;
using Varnis.Shared.Pathfinder;

namespace Varnis.Client;

/// <summary>
/// One tile of the kingdom map, made on demand by the tile manager. It stores no occupant: its centres look up
/// what stands on it in the owning managers at every call.
/// </summary>
public sealed class Tile : INode
{
    private const float VisitCost = 5f;

    public Tile(TileData data, IReporter? reporter)
    {
        ArgumentNullException.ThrowIfNull(data);
        Data = data;
        CastleCenter = new TileCastleCenter(this);
        Hex = new Hex(data.Index);
        Logger = new Logging(string.Format("{0}:{1}", data.Key, nameof(Tile)), reporter);
        OccupationSquadCenter = new TileOccupationSquadCenter(this, reporter);
        OutpostCenter = new TileOutpostCenter(this, reporter);
        StrongholdCenter = new TileStrongholdCenter(this);
        TreasureCenter = new TileTreasureCenter(this);
    }

    /// <summary>A tile on its own, as the tile manager would make it; for places that hold a tile outside the manager.</summary>
    public Tile(Hex hex)
        : this(TileManager.NewData(hex), null)
    {
    }

    public event Action<Tile>? OnSelected;

    public event Action<Tile>? OnDeselected;

    public event Action<Tile>? OnFocused;

    public event Action<Tile>? OnUnfocused;

    public TileData Data { get; }

    public Hex Hex { get; }

    public Logging Logger { get; }

    public TileCastleCenter CastleCenter { get; }

    public TileOccupationSquadCenter OccupationSquadCenter { get; }

    public TileOutpostCenter OutpostCenter { get; }

    public TileStrongholdCenter StrongholdCenter { get; }

    public TileTreasureCenter TreasureCenter { get; }

    /// <summary>On the map, on placeable terrain and inside the kingdom: the server's rule for what may stand there, before what stands there.</summary>
    public bool Valid => TilePlacementRules.Judge(Hex, static hex => TerrainMap.IsPlaceable(hex) && KingdomBoundaryHelper.Valid(hex), static _ => false) == TilePlacement.Placeable;

    public string Coordinate2DString => Hex.Coordinate2DString ?? string.Empty;

    public float NodeVisitCost => VisitCost;

    public int GetDistance(Tile tile) => Hex.GetDistance(tile.Hex);

    public int GetNodeDistance(INode node) => GetDistance((Tile)node);

    public bool IsNeighborNode(INode node) => GetDistance((Tile)node) == 1;

    public void Select() => OnSelected?.Invoke(this);

    public void Deselect() => OnDeselected?.Invoke(this);

    public void Focus() => OnFocused?.Invoke(this);

    public void Unfocus() => OnUnfocused?.Invoke(this);
}
