using Core;
using Varnis.Shared.HexLibrary;

namespace Varnis.Client;

/// <summary>The tile the player has marked, and whether a tile is free ground the player may build on.</summary>
public sealed class UserTileCenter(User owner, IReporter? reporter) : UserCenterBase(owner, reporter)
{
    public Tile Active => Managers.TileManager.FindByHex(Owner.Record.IndicatedHex);

    /// <summary>Buildable terrain, outside a boss's domain, inside the kingdom and with nothing on it; the first failing test decides.</summary>
    public static bool IsPlaceableHex(Hex hex) =>
        TerrainMap.IsPlaceable(hex) && !DecorationMap.Untileds.Contains(hex.Index) && KingdomBoundaryHelper.Valid(hex) && !GridIndexer.Has(hex);
}
