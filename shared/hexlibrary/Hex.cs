using System.Numerics;
using Core;

namespace Varnis.Shared.HexLibrary;

/// <summary>
/// A tile of the 1000 by 1000 kingdom map. The tiles are squares with eight neighbours; the map is
/// drawn turned by 45 degrees. Shared with the server: packing, rounding and the order of every
/// tile set must give the server's results. Boxes are (lowest column, lowest row, highest column,
/// highest row), bounds inclusive.
/// </summary>
public struct Hex : IEquatable<Hex>
{
    public const int NoneTileIndex = -1;
    public const float Size = 1.1739f;
    public const int MinX = 1;
    public const int MaxX = 1000;
    public const int MinY = 1;
    public const int MaxY = 1000;

    public static readonly Hex Center = new(500, 500);
    public static readonly Hex NaN = new(0, 0);
    public static readonly Vector3df Vector3Zero = new(0f, 0f, 0f);

    /// <summary>The straight-line length of one diagonal step, the unit of <see cref="GetLineDistance(Hex, Hex)"/>.</summary>
    public static readonly float UnitDistance = Vector3df.Distance(new Vector3df(0f, 0f, 0f), new Vector3df(0f, 1f, -1f));

    private static readonly float Cos45 = MathF.Sqrt(0.5f);

    public Hex(int x, int y)
    {
        X = x;
        Y = y;
    }

    /// <summary>Unpacks an index: the high 16 bits with their sign, the low 16 bits as a signed 16-bit number.</summary>
    public Hex(int index)
        : this(index >> 16, (short)index)
    {
    }

    public Hex(Vector2df v)
        : this((int)v.x, (int)v.y)
    {
    }

    public Hex(Vector3df v)
        : this((int)v.x, (int)v.z)
    {
    }

    public int X { get; set; }

    public int Y { get; set; }

    public readonly Vector2df Coordinate2D => new(X, Y);

    public readonly Vector3df Coordinate3D => new(X, 0f, Y);

    public readonly int Index => TranslateCoordinate2DToIndex(Coordinate2D);

    public readonly Vector2df World2D => TranslateCoordinate3DToWorld2D(Coordinate3D);

    public readonly Vector3df World3D => TranslateCoordinate3DToWorld3D(Coordinate3D);

    /// <summary>False only for (0, 0); the map bounds are not tested.</summary>
    public readonly bool Valid => this != NaN;

    public readonly string Coordinate2DString => $"X:{X} Y:{Y}";

    /// <summary>The number of the 16 by 16 block of the map that holds the tile.</summary>
    public readonly int SplitId => X / 16 * 256 + Y / 16;

    public readonly Hex NeighborEast => new(X + 1, Y);

    public readonly Hex NeighborWest => new(X - 1, Y);

    public readonly Hex NeighborNorth => new(X, Y + 1);

    public readonly Hex NeighborSouth => new(X, Y - 1);

    public readonly Hex NeighborNorthEast => new(X + 1, Y + 1);

    public readonly Hex NeighborNorthWest => new(X - 1, Y + 1);

    public readonly Hex NeighborSouthEast => new(X + 1, Y - 1);

    public readonly Hex NeighborSouthWest => new(X - 1, Y - 1);

    public static implicit operator Hex(Vector2df v) => new(v);

    public static implicit operator Hex(Vector3df v) => new(v);

    public static Vector2df TranslateIndexToCoordinate2D(int index) => new(index >> 16, (short)index);

    /// <summary>Each coordinate rounded half to even; fails with an overflow for NaN or a value beyond 64 bits.</summary>
    public static int TranslateCoordinate2DToIndex(Vector2df v)
    {
        var x = checked((long)Math.Round((double)v.x));
        var y = checked((long)Math.Round((double)v.y));
        return unchecked((int)((x << 16) | (y & 0xFFFF)));
    }

    public static Vector3df TranslateCoordinate2DToCoordinate3D(Vector2df v) => new(v.x, 0f, v.y);

    public static Vector2df TranslateCoordinate3DToCoordinate2D(Vector3df v) => new(v.x, v.z);

    /// <summary>The tile offset from the centre, turned by 45 degrees and scaled by <see cref="Size"/>.</summary>
    public static Vector2df TranslateCoordinate3DToWorld2D(Vector3df v)
    {
        var dx = v.x - Center.X;
        var dz = v.z - Center.Y;
        var rx = (dx + dz) * Cos45;
        var rz = (dz - dx) * Cos45;
        return new(rx * Size, rz * Size);
    }

    public static Vector3df TranslateCoordinate3DToWorld3D(Vector3df v)
    {
        var world = TranslateCoordinate3DToWorld2D(v);
        return new(world.x, 0f, world.y);
    }

    /// <summary>The inverse of the tile's world placement; a point on a tile edge goes to the even offset.</summary>
    public static Vector3df TranslateWorld3DToCoordinate3D(Vector3df world)
    {
        var u = (world.x - world.z) * Cos45;
        var v = (world.x + world.z) * Cos45;
        var column = Math.Round(u / (double)Size);
        var row = Math.Round(v / (double)Size);
        return new((float)(column + Center.X), 0f, (float)(row + Center.Y));
    }

    public static Vector2df TranslateWorld3DToCoordinate2D(Vector3df world)
    {
        var c = TranslateWorld3DToCoordinate3D(world);
        return new(c.x, c.z);
    }

    public static int TranslateWorld3DToIndex(Vector3df world) => TranslateCoordinate2DToIndex(TranslateWorld3DToCoordinate2D(world));

    public static Vector3df Round(Vector3df v) => new((float)Math.Round((double)v.x), 0f, (float)Math.Round((double)v.z));

    /// <summary>The largest of the three differences of the components, each truncated to an integer first.</summary>
    public static int GetDistanceBetweenCoordinate3D(Vector3df a, Vector3df b)
    {
        var dx = MyMath.Abs((int)a.x - (int)b.x);
        var dy = MyMath.Abs((int)a.y - (int)b.y);
        var dz = MyMath.Abs((int)a.z - (int)b.z);
        return Math.Max(dx, Math.Max(dy, dz));
    }

    /// <summary>The tile distance: max(|dX|, |dY|).</summary>
    public readonly int GetDistance(Hex b) => GetDistanceBetweenCoordinate3D(Coordinate3D, b.Coordinate3D);

    public readonly int GetCubeDistance(Hex b) => GetDistance(b);

    /// <summary>The straight-line distance in diagonal steps: (1, 1) measures 1, (1, 0) measures 0.7071.</summary>
    public static float GetLineDistance(Hex lhs, Hex rhs) => Vector3df.Distance(lhs.Coordinate3D, rhs.Coordinate3D) / UnitDistance;

    public readonly float GetLineDistance(Hex rhs) => GetLineDistance(this, rhs);

    public static Vector4 GetBox(Hex center, int length) => GetBox(center, length, length);

    public static Vector4 GetBox(Hex center, int width, int height) =>
        new(center.X - width / 2, center.Y - height / 2, center.X + width / 2, center.Y + height / 2);

    /// <summary>The box around every given tile, widened by half the width and height; fails on an empty array.</summary>
    public static Vector4 GetBox(Hex[] hexes, int width, int height) =>
        new(hexes.Min(h => h.X) - width / 2, hexes.Min(h => h.Y) - height / 2, hexes.Max(h => h.X) + width / 2, hexes.Max(h => h.Y) + height / 2);

    public readonly Vector4 GetBox(int length) => GetBox(this, length);

    public readonly Vector4 GetBox(int width, int height) => GetBox(this, width, height);

    /// <summary>Columns from X - width/2, rows from one higher, Y - height/2 + 1; column by column.</summary>
    public static Hex[] GetRange(Hex center, int width, int height) =>
        Run(center.X - width / 2, width, center.Y - height / 2 + 1, height).ToArray();

    public readonly Hex[] GetRange(int width, int height) => GetRange(this, width, height);

    /// <summary>Every tile of the box, bounds included, column by column.</summary>
    public static Hex[] GetRange(Vector4 box) =>
        Run((int)box.X, (int)(box.Z - box.X) + 1, (int)box.Y, (int)(box.W - box.Y) + 1).ToArray();

    /// <summary>The filled rectangle of 2 * width by 2 * height tiles from (X - width, Y - height).</summary>
    public static Hex[] GetOutline(Hex center, int width, int height) =>
        Run(center.X - width, 2 * width, center.Y - height, 2 * height).ToArray();

    public readonly Hex[] GetOutline(int width, int height) => GetOutline(this, width, height);

    /// <summary>The tiles of the including box outside the excluding one, which must lie inside it.</summary>
    public static Hex[] GetDonut(Vector4 includingBox, Vector4 excludingBox)
    {
        int ix = (int)includingBox.X, iy = (int)includingBox.Y, iz = (int)includingBox.Z, iw = (int)includingBox.W;
        int ex = (int)excludingBox.X, ey = (int)excludingBox.Y, ez = (int)excludingBox.Z, ew = (int)excludingBox.W;
        return Run(ix, ex - ix, iy, iw - iy + 1)
            .Concat(Run(ex, ez - ex + 1, iy, ey - iy))
            .Concat(Run(ex, ez - ex + 1, ew + 1, iw - ew))
            .Concat(Run(ez + 1, iz - ez, iy, iw - iy + 1))
            .ToArray();
    }

    /// <summary>The tiles of a straight line from a to b, both ends included.</summary>
    public static Hex[] GetHexesBetween(Hex a, Hex b)
    {
        var n = a.GetDistance(b);
        if (n == 0)
        {
            return [a];
        }

        var from = a.Coordinate3D;
        var delta = b.Coordinate3D - from;
        var tiles = new Hex[n + 1];
        for (var i = 0; i <= n; i++)
        {
            var t = MyMath.Clamp01(1f / n * i);
            tiles[i] = new Hex(Round(from + delta * t));
        }

        return tiles;
    }

    public readonly Hex[] GetHexesBetween(Hex b) => GetHexesBetween(this, b);

    public static Hex operator +(Hex a, Hex b) => new(a.X + b.X, a.Y + b.Y);

    public static Hex operator -(Hex a, Hex b) => new(a.X - b.X, a.Y - b.Y);

    public static Hex operator -(Hex a) => new(-a.X, -a.Y);

    public static bool operator ==(Hex a, Hex b) => a.Equals(b);

    public static bool operator !=(Hex a, Hex b) => !a.Equals(b);

    public readonly bool Equals(Hex other) => X == other.X && Y == other.Y;

    public override readonly bool Equals(object? obj) => obj is Hex other && Equals(other);

    public override readonly int GetHashCode() => HashCode.Combine(X, Y);

    // Column by column, rows ascending; a negative count is an argument-out-of-range error.
    private static IEnumerable<Hex> Run(int columnStart, int columnCount, int rowStart, int rowCount)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(columnCount);
        ArgumentOutOfRangeException.ThrowIfNegative(rowCount);
        return Enumerable.Range(columnStart, columnCount).SelectMany(x => Enumerable.Range(rowStart, rowCount), (x, y) => new Hex(x, y));
    }
}
