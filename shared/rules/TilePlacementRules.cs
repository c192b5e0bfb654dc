using Varnis.Shared.HexLibrary;

namespace Varnis.Shared;

/// <summary>
/// Where a march, a monster or a castle may be placed on the kingdom map: on the map's square of tiles, on ground the
/// terrain picture does not mark black, and on a tile nothing stands on or covers. The game shows a tile's panel by
/// this rule and the server refuses a placement by it; each side brings its own reading of the ground and of what
/// stands where.
/// </summary>
public static class TilePlacementRules
{
    /// <summary>The map's side in tiles: tiles (1, 1) to (1000, 1000).</summary>
    public const int MapSize = 1000;

    public static bool IsOnMap(Hex hex) => hex.X is >= 1 and <= MapSize && hex.Y is >= 1 and <= MapSize;

    /// <summary>
    /// The index of a tile's pixel in a terrain picture of that size, its rows from the bottom: the picture is centred
    /// on the map's centre tile, so tile (X, Y) reads pixel X - ox of row Y - oy - 1 (an index before the first pixel
    /// reads the first); -1 past the picture's last pixel.
    /// </summary>
    public static int TerrainPixel(Hex hex, int width, int height)
    {
        var ox = (int)MathF.Ceiling(Hex.Center.X - (width * 0.5f));
        var oy = (int)MathF.Ceiling(Hex.Center.Y - (height * 0.5f));
        var index = Math.Max(0, hex.X - ox + (width * (hex.Y - oy - 1)));
        return index < width * height ? index : -1;
    }

    /// <summary>The map's square first, then the ground, then what stands there.</summary>
    public static TilePlacement Judge(Hex hex, Func<Hex, bool> groundHolds, Func<Hex, bool> occupied) =>
        !IsOnMap(hex) ? TilePlacement.OutOfMap
        : !groundHolds(hex) ? TilePlacement.UnplaceableGround
        : occupied(hex) ? TilePlacement.Occupied
        : TilePlacement.Placeable;
}
