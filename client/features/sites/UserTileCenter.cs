using Core;
using Varnis.Shared;
using Varnis.Shared.HexLibrary;

namespace Varnis.Client;

/// <summary>The tile the player has marked, and whether a tile is free ground the player may build on.</summary>
public sealed class UserTileCenter(User owner, IReporter? reporter) : UserCenterBase(owner, reporter)
{
    public Tile Active => Managers.TileManager.FindByHex(Owner.Record.IndicatedHex);

    /// <summary>On the map, buildable terrain, outside a boss's domain, inside the kingdom and with nothing on it: the server's rule.</summary>
    public static bool IsPlaceableHex(Hex hex) => Placement(hex) == TilePlacement.Placeable;

    /// <summary>What the tile allows, judged by the rule the server refuses a placement by.</summary>
    public static TilePlacement Placement(Hex hex) => TilePlacementRules.Judge(
        hex, static tile => TerrainMap.IsPlaceable(tile) && !DecorationMap.Untileds.Contains(tile.Index) && KingdomBoundaryHelper.Valid(tile), GridIndexer.Has);
}
