using System.Numerics;
using Varnis.Data;

namespace Varnis.Shared.HexLibrary;

/// <summary>
/// The tiles that a multi-tile map object covers, from its anchor tile. The offsets must agree with the
/// positions that the server gives the objects. Every sequence is walked lazily and afresh on each walk.
/// </summary>
public static class HexExtends
{
    /// <summary>Every tile of the box, column by column; each bound is truncated before the tiles are counted.</summary>
    public static IEnumerable<Hex> GetHicesInRange(Vector4 v)
    {
        var x = (int)v.X;
        var columns = (int)v.Z - x + 1;
        var lowRow = (int)v.Y;
        var highRow = (int)v.W;
        for (var column = 0; column < columns; column++)
        {
            for (var row = lowRow; row <= highRow; row++)
            {
                yield return new Hex(x + column, row);
            }
        }
    }

    /// <summary>The anchor and the three tiles north, north-west and west of it.</summary>
    public static IEnumerable<Hex> GetMediumSizeHices(this Hex hex)
    {
        yield return hex;
        yield return hex.NeighborNorth;
        yield return hex.NeighborNorthWest;
        yield return hex.NeighborWest;
    }

    public static Hex GetMediumSizeMin(this Hex hex) => hex.NeighborWest;

    public static Hex GetMediumSizeMax(this Hex hex) => hex.NeighborNorth;

    public static Vector4 GetMediumSizeRectangle(this Hex hex, int width, int height)
    {
        var min = hex.GetMediumSizeMin();
        var max = hex.GetMediumSizeMax();
        return new Vector4(min.X - width / 2, min.Y - height / 2, max.X + width / 2, max.Y + height / 2);
    }

    public static IEnumerable<Hex> GetMediumSizeRectangleHices(this Hex hex, int width, int height) =>
        GetHicesInRange(hex.GetMediumSizeRectangle(width, height));

    public static Vector4 GetSmallSizeRectangle(this Hex hex, int width, int height) =>
        new(hex.X - width / 2, hex.Y - height / 2, hex.X + width / 2, hex.Y + height / 2);

    public static IEnumerable<Hex> GetSmallSizeRectangleHices(this Hex hex, int width, int height) =>
        GetHicesInRange(hex.GetSmallSizeRectangle(width, height));

    public static IEnumerable<Hex> GetLargeSizeHices(this Hex hex) =>
        GetHicesInRange(new Vector4(hex.X - 2, hex.Y - 1, hex.X + 1, hex.Y + 2));

    /// <summary>The 10 by 10 domain of the world boss.</summary>
    public static IEnumerable<Hex> GetBossMonsterADomainHices(this Hex hex) =>
        GetHicesInRange(new Vector4(hex.X - 5, hex.Y - 4, hex.X + 4, hex.Y + 5));

    /// <summary>The world boss's anchor seen from the anchor of one of its four minions; another key gives the tile itself.</summary>
    public static Hex GetBossMonsterA(this Hex hex, BossMonsterAMinionData data) => data.Key switch
    {
        1 => new Hex(hex.X - 3, hex.Y - 3),
        2 => new Hex(hex.X + 3, hex.Y + 3),
        3 => new Hex(hex.X - 3, hex.Y + 3),
        4 => new Hex(hex.X + 3, hex.Y - 3),
        _ => hex,
    };

    /// <summary>
    /// The four minion anchors around the boss's anchor. The last two stand four tiles out, where
    /// <see cref="GetBossMonsterA"/> looks three tiles back: the positions that matter come from the server.
    /// </summary>
    public static IEnumerable<Hex> GetAllBossMonsterAMinionHices(this Hex hex)
    {
        yield return new Hex(hex.X + 3, hex.Y + 3);
        yield return new Hex(hex.X - 3, hex.Y - 3);
        yield return new Hex(hex.X + 4, hex.Y - 4);
        yield return new Hex(hex.X - 4, hex.Y + 4);
    }

    public static IEnumerable<Hex> GetAllBossMonsterAMinionDomainHices(this Hex hex) =>
        hex.GetAllBossMonsterAMinionHices().SelectMany(minion => minion.GetMediumSizeHices());

    /// <summary>The four corner tiles of the large footprint.</summary>
    public static IEnumerable<Hex> GetAllRampartTowerHices(this Hex hex)
    {
        yield return new Hex(hex.X + 1, hex.Y + 2);
        yield return new Hex(hex.X - 2, hex.Y - 1);
        yield return new Hex(hex.X + 1, hex.Y - 1);
        yield return new Hex(hex.X - 2, hex.Y + 2);
    }
}
