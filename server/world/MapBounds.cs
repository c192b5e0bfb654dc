using Varnis.Shared;
using Varnis.Shared.HexLibrary;

namespace Varnis.StandInServer;

/// <summary>The kingdom's square of tiles and the sealed palace zone at its centre.</summary>
internal static class MapBounds
{
    public const int Size = TilePlacementRules.MapSize;

    /// <summary>Half the width of the palace zone: the square of 51 by 51 tiles around the centre.</summary>
    public const int PalaceZoneHalfWidth = 25;

    public static bool IsOnMap(Hex hex) => TilePlacementRules.IsOnMap(hex);

    public static bool IsPalaceZone(Hex hex) =>
        Math.Abs(hex.X - Hex.Center.X) <= PalaceZoneHalfWidth && Math.Abs(hex.Y - Hex.Center.Y) <= PalaceZoneHalfWidth;
}
