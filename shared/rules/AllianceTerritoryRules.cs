using Varnis.Data;
using Varnis.Shared.HexLibrary;

namespace Varnis.Shared;

/// <summary>The square of territory an alliance building claims around its anchor: client and server share it.</summary>
public static class AllianceTerritoryRules
{
    /// <summary>
    /// The claimed tiles from (MinX, MinY) to (MaxX, MaxY), both included: half the row's territory length on each
    /// side of the anchor, widened by one tile towards the west and north for a building larger than one tile.
    /// </summary>
    public static (int MinX, int MinY, int MaxX, int MaxY) Rectangle(Hex anchor, ScaleType scale, int territoryLength)
    {
        var (x, y, h) = (anchor.X, anchor.Y, territoryLength / 2);
        var medium = scale == ScaleType.Small ? 0 : 1;
        return (x - medium - h, y - h, x + h, y + medium + h);
    }

    public static bool Contains((int MinX, int MinY, int MaxX, int MaxY) r, Hex hex) =>
        hex.X >= r.MinX && hex.X <= r.MaxX && hex.Y >= r.MinY && hex.Y <= r.MaxY;
}
