using Core;
using Varnis.Data;
using Varnis.Shared.HexLibrary;

namespace Varnis.Client;

/// <summary>
/// Exactly one tile object per tile index, made on the first request and kept until the game state is reset; every
/// index yields a tile, also one off the map.
/// </summary>
public sealed class TileManager : IRecordManager
{
    private readonly Dictionary<int, Tile> _tiles = [];
    private IReporter? _reporter;

    public Logging Logger { get; private set; } = new(nameof(TileManager));

    /// <summary>The number of tiles handed out since the last reset.</summary>
    public int Count => _tiles.Count;

    public void Initialize(IReporter? reporter)
    {
        _reporter = reporter;
        Logger = new Logging(nameof(TileManager), reporter);
    }

    public void Reset() => _tiles.Clear();

    /// <summary>Tiles carry no records: nothing to publish.</summary>
    public void Shout()
    {
    }

    public Tile FindByIndex(int index) => _tiles.TryGetValue(index, out var tile) ? tile : Add(new Hex(index));

    public Tile FindByHex(Hex hex) => FindByIndex(hex.Index);

    /// <summary>The tile at a coordinate, each part rounded to the nearest whole number, halves to even.</summary>
    public Tile FindByCoordinate2D(Vector2df coordinate) => FindByIndex(Hex.TranslateCoordinate2DToIndex(coordinate));

    public Tile Add(Hex hex)
    {
        if (_tiles.TryGetValue(hex.Index, out var held))
        {
            return held;
        }

        var tile = new Tile(NewData(hex), _reporter);
        _tiles[hex.Index] = tile;
        return tile;
    }

    /// <summary>A tile's row is made, never read from a table.</summary>
    internal static TileData NewData(Hex hex) => new() { Key = hex.Index, Index = hex.Index, Visitable = true };
}
