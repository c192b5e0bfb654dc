using Varnis.Shared.HexLibrary;

namespace Varnis.StandInServer;

/// <summary>The kingdom's square of tiles and the sealed palace zone at its centre.</summary>
internal static class MapBounds
{
    public const int Size = 1000;

    /// <summary>Half the width of the palace zone: the square of 51 by 51 tiles around the centre.</summary>
    public const int PalaceZoneHalfWidth = 25;

    public static bool IsOnMap(Hex hex) => hex.X is >= 1 and <= Size && hex.Y is >= 1 and <= Size;

    public static bool IsPalaceZone(Hex hex) =>
        Math.Abs(hex.X - Hex.Center.X) <= PalaceZoneHalfWidth && Math.Abs(hex.Y - Hex.Center.Y) <= PalaceZoneHalfWidth;
}
