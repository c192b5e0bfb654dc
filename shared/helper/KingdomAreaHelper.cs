using Varnis.Data;
using Varnis.Shared.HexLibrary;

namespace Varnis.Shared.Helper;

/// <summary>The four quadrants of the kingdom map around its centre; tiles on the centre lines belong to the last.</summary>
public static class KingdomAreaHelper
{
    private const long DefaultMonsterVisualKey = 11;

    /// <summary>The quadrant's name, which names its floor art.</summary>
    public static string GetCastleArea(Hex hex) => GetQuadrant(hex) switch
    {
        Quadrant.East => "eloin",
        Quadrant.North => "varkas",
        Quadrant.West => "huon",
        _ => "rox",
    };

    public static long GetMonsterVisualKeyByMonsterGroupData(MonsterVisualGroupData? data, Hex hex)
    {
        if (data is null)
        {
            return DefaultMonsterVisualKey;
        }

        return GetQuadrant(hex) switch
        {
            Quadrant.East => data.East,
            Quadrant.North => data.North,
            Quadrant.West => data.West,
            _ => data.South,
        };
    }

    private static Quadrant GetQuadrant(Hex hex)
    {
        var center = Hex.Center;
        if (hex.X > center.X && hex.Y > center.Y)
        {
            return Quadrant.East;
        }

        if (hex.X < center.X && hex.Y > center.Y)
        {
            return Quadrant.North;
        }

        return hex.X < center.X && hex.Y < center.Y ? Quadrant.West : Quadrant.South;
    }

    private enum Quadrant
    {
        East,
        North,
        West,
        South,
    }
}
