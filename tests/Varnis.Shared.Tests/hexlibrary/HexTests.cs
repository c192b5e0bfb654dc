/*
 * Fixes the arithmetic of the tile type: packing into an index, conversion to and from world
 * space, distances, and the boxes and tile lists built around a tile. The expected numbers show
 * which rounding each operation uses, and these differ: index conversion rounds half to even,
 * vector conversion truncates, and line walking rounds. Tile lists are compared in order through
 * Tiles, with Pairs building the expected side from flat number arrays. Size and bound tests also
 * separate inputs that give an empty list from those that throw.
 */
using System.Numerics;
using Core;
using Varnis.Shared.HexLibrary;

namespace Varnis.Shared.Tests.HexLibrary;

public sealed class HexTests
{
    private static (int X, int Y)[] Tiles(IEnumerable<Hex> hexes) => [.. hexes.Select(h => (h.X, h.Y))];

    /// <summary>
    /// The index is x * 65536 plus the low 16 bits of y. For (3, -1) those bits are 65535, so
    /// unpacking has to read the low half as a signed number to get -1 back rather than 65535.
    /// </summary>
    [Theory]
    [InlineData(1, 1, 65537)]
    [InlineData(1000, 1000, 1000 * 65536 + 1000)]
    [InlineData(500, 500, 500 * 65536 + 500)]
    [InlineData(3, -1, 3 * 65536 + 65535)]
    [InlineData(-3, 7, -3 * 65536 + 7)]
    public void Index_PacksAndUnpacks(int x, int y, int index)
    {
        Assert.Equal(index, new Hex(x, y).Index);
        Assert.Equal(new Hex(x, y), new Hex(index));
        Assert.Equal(new Vector2df(x, y), Hex.TranslateIndexToCoordinate2D(index));
    }

    [Fact]
    public void Index_RoundTripsForEveryTileOfTheMap()
    {
        for (var x = Hex.MinX; x <= Hex.MaxX; x++)
        {
            for (var y = Hex.MinY; y <= Hex.MaxY; y++)
            {
                var hex = new Hex(x, y);
                // The plain comparison runs for each tile, and the failure message with its
                // coordinates is only built for a tile that does not survive.
                if (new Hex(hex.Index) != hex)
                {
                    Assert.Fail($"({x}, {y}) does not survive its index");
                }
            }
        }
    }

    /// <summary>
    /// A half goes to the even neighbour: 2.5 becomes 2 while 3.5 becomes 4, and -0.5 becomes 0.
    /// Rounding away from zero would give 3 and -1 instead.
    /// </summary>
    [Theory]
    [InlineData(2.5f, 3.5f, 2, 4)]
    [InlineData(-0.5f, 1.5f, 0, 2)]
    public void CoordinateToIndex_RoundsHalfToEven(float x, float y, int column, int row) =>
        Assert.Equal(new Hex(column, row).Index, Hex.TranslateCoordinate2DToIndex(new Vector2df(x, y)));

    /// <summary>
    /// NaN and a value far beyond the integer range must both raise an overflow; an unchecked cast
    /// would quietly yield some index instead.
    /// </summary>
    [Theory]
    [InlineData(float.NaN)]
    [InlineData(1e30f)]
    public void CoordinateToIndex_OfANonNumber_Overflows(float x) =>
        Assert.Throws<OverflowException>(() => Hex.TranslateCoordinate2DToIndex(new Vector2df(x, 1f)));

    /// <summary>
    /// Valid only tells (0, 0), which equals Hex.NaN, from other tiles. It is no bounds check, as x
    /// = 1001 and x = 0 with y = 5 both pass.
    /// </summary>
    [Theory]
    [InlineData(0, 0, false)]
    [InlineData(0, 5, true)]
    [InlineData(1001, 1, true)]
    public void Valid_IsFalseOnlyForTheNullTile(int x, int y, bool valid) => Assert.Equal(valid, new Hex(x, y).Valid);

    [Fact]
    public void FromVectors_TruncatesTowardZero()
    {
        Hex flat = new Vector2df(2.9f, -2.9f);
        // The tile's Y comes from the ground vector's z; its height, 100 here, is dropped.
        Hex ground = new Vector3df(7.9f, 100f, 3.1f);
        Assert.Equal(new Hex(2, -2), flat);
        Assert.Equal(new Hex(7, 3), ground);
    }

    /// <summary>
    /// With dx and dy counted from (500, 500), world x is (dx + dy) * 0.8300727 and world y is (dy
    /// - dx) * 0.8300727. So (501, 501) lies at 2 * 0.8300727 = 1.6601453 on x and 0 on y. World3D
    /// puts the second value on z and keeps the height at 0.
    /// </summary>
    [Theory]
    [InlineData(500, 500, 0f, 0f)]
    [InlineData(501, 501, 1.6601453f, 0f)]
    [InlineData(501, 500, 0.8300727f, -0.8300727f)]
    [InlineData(500, 501, 0.8300727f, 0.8300727f)]
    public void World2D_IsTheTurnedAndScaledOffset(int x, int y, float wx, float wy)
    {
        var world = new Hex(x, y).World2D;
        Assert.Equal(wx, world.x, 5);
        Assert.Equal(wy, world.y, 5);
        Assert.Equal(new Vector3df(world.x, 0f, world.y), new Hex(x, y).World3D);
    }

    [Fact]
    public void WorldToTile_InvertsTileToWorld_AcrossTheMap()
    {
        // The fixed seed keeps a failing tile reproducible. Next excludes its upper bound, hence
        // the + 1 that lets the last row and column be drawn.
        var random = new Random(42);
        for (var i = 0; i < 5000; i++)
        {
            var hex = new Hex(random.Next(Hex.MinX, Hex.MaxX + 1), random.Next(Hex.MinY, Hex.MaxY + 1));
            // Equality is exact, so the inverse has to land on the original tile even though the
            // world position carries float error.
            Assert.Equal(hex, new Hex(Hex.TranslateWorld3DToCoordinate3D(hex.World3D)));
            Assert.Equal(hex.Index, Hex.TranslateWorld3DToIndex(hex.World3D));
        }
    }

    /// <summary>
    /// A diagonal step counts as one: from (10, 10) to (13, 8) the differences are 3 and 2, so the
    /// distance is 3. The cube distance must agree with it.
    /// </summary>
    [Theory]
    [InlineData(10, 10, 13, 8, 3)]
    [InlineData(10, 10, 10, 10, 0)]
    [InlineData(1, 1000, 1000, 1, 999)]
    public void Distance_IsTheLargerDifference(int ax, int ay, int bx, int by, int expected)
    {
        Assert.Equal(expected, new Hex(ax, ay).GetDistance(new Hex(bx, by)));
        Assert.Equal(expected, new Hex(ax, ay).GetCubeDistance(new Hex(bx, by)));
    }

    /// <summary>
    /// The straight-line length is divided by the square root of 2, so one diagonal step measures 1
    /// and one straight step 0.7071. For (13, 14) the offset is 3 and 4: 5 / 1.4142 = 3.5355.
    /// </summary>
    [Theory]
    [InlineData(11, 11, 1f)]
    [InlineData(11, 10, 0.70710677f)]
    [InlineData(13, 14, 3.5355339f)]
    public void LineDistance_CountsDiagonalSteps(int x, int y, float expected) =>
        Assert.Equal(expected, Hex.GetLineDistance(new Hex(10, 10), new Hex(x, y)), 5);

    /// <summary>
    /// The number is (x / 16) * 256 + y / 16 in whole divisions. (16, 15) is in block column 1 and
    /// row 0, giving 256; 1000 / 16 is 62 on both axes.
    /// </summary>
    [Fact]
    public void SplitId_NumbersThe16By16Blocks()
    {
        Assert.Equal(0, new Hex(1, 1).SplitId);
        Assert.Equal(256, new Hex(16, 15).SplitId);
        Assert.Equal(62 * 256 + 62, new Hex(1000, 1000).SplitId);
    }

    [Fact]
    public void Neighbors_AreNotClipped()
    {
        // East adds to x and north adds to y. The south-west neighbour of (1, 1) is (0, 0), the
        // same value as Hex.NaN, so callers at the edge have to check what they get.
        var corner = new Hex(1, 1);
        Assert.Equal(new Hex(0, 0), corner.NeighborSouthWest);
        Assert.Equal(
            [(2, 1), (0, 1), (1, 2), (1, 0), (2, 2), (0, 2), (2, 0)],
            Tiles([corner.NeighborEast, corner.NeighborWest, corner.NeighborNorth, corner.NeighborSouth, corner.NeighborNorthEast, corner.NeighborNorthWest, corner.NeighborSouthEast]));
    }

    /// <summary>
    /// Columns start at x - size / 2, rows at y - size / 2 + 1. Size 2 gives x 9..10 and y 10..11,
    /// and size 1 gives the single tile (10, 11), not the centre itself. Size 0 is empty.
    /// </summary>
    [Theory]
    [InlineData(2, new[] { 9, 10, 9, 11, 10, 10, 10, 11 })]
    [InlineData(1, new[] { 10, 11 })]
    [InlineData(3, new[] { 9, 10, 9, 11, 9, 12, 10, 10, 10, 11, 10, 12, 11, 10, 11, 11, 11, 12 })]
    [InlineData(0, new int[0])]
    public void Range_StartsTheRowsOneHigher(int size, int[] flat) =>
        Assert.Equal(Pairs(flat), Tiles(new Hex(10, 10).GetRange(size, size)));

    [Fact]
    public void Outline_IsTheWholeFilledRectangle()
    {
        // Each side spans twice the given size, from -size to size - 1 around the centre. Size 2
        // is thus a 4 by 4 block, and the count of 16 includes the inner four tiles that a bare
        // border would leave out.
        Assert.Equal(Pairs([9, 9, 9, 10, 10, 9, 10, 10]), Tiles(Hex.GetOutline(new Hex(10, 10), 1, 1)));
        Assert.Equal(16, new Hex(10, 10).GetOutline(2, 2).Length);
    }

    [Fact]
    public void Boxes_UseTruncatedHalves()
    {
        Assert.Equal(new Vector4(9, 9, 11, 11), new Hex(10, 10).GetBox(3));
        // A negative width is accepted and turns the box inside out: -3 / 2 truncates to -1, so
        // the low x is 11 and the high x is 9.
        Assert.Equal(new Vector4(11, 8, 9, 12), Hex.GetBox(new Hex(10, 10), -3, 5));
        // Several tiles share one box: their extremes, 1..6 and 5..8, each widened by the
        // truncated half of the size, 1 here. Without tiles there are no extremes, and the call
        // throws.
        Assert.Equal(new Vector4(0, 4, 7, 9), Hex.GetBox([new Hex(1, 5), new Hex(6, 8), new Hex(3, 7)], 2, 3));
        Assert.Throws<InvalidOperationException>(() => Hex.GetBox([], 1, 1));
    }

    [Fact]
    public void RangeOfABox_IncludesBothBounds()
    {
        Assert.Equal(Pairs([2, 3, 2, 4, 3, 3, 3, 4]), Tiles(Hex.GetRange(new Vector4(2, 3, 3, 4))));
        // The column count is high - low + 1. Bounds of 5 and 4 give 0, an empty range; 5 and 3
        // give -1, which throws.
        Assert.Empty(Hex.GetRange(new Vector4(5, 5, 4, 5)));
        Assert.Throws<ArgumentOutOfRangeException>(() => Hex.GetRange(new Vector4(5, 5, 3, 5)));
    }

    [Fact]
    public void NegativeSizes_AreOutOfRange()
    {
        Assert.Throws<ArgumentOutOfRangeException>(() => new Hex(10, 10).GetRange(-1, 2));
        Assert.Throws<ArgumentOutOfRangeException>(() => new Hex(10, 10).GetOutline(2, -1));
    }

    [Fact]
    public void Donut_IsTheRingInFourRuns()
    {
        // The inner box is cut out with its bounds included, so a 3 by 3 block loses only (2, 2).
        var donut = Hex.GetDonut(new Vector4(1, 1, 3, 3), new Vector4(2, 2, 2, 2));
        Assert.Equal(Pairs([1, 1, 1, 2, 1, 3, 2, 1, 2, 3, 3, 1, 3, 2, 3, 3]), Tiles(donut));

        var everything = Hex.GetRange(new Vector4(0, 0, 9, 7)).Except(Hex.GetRange(new Vector4(3, 2, 5, 6)));
        // Both sides are sorted because this check is about which tiles are in the ring; the order
        // is pinned by the small case above.
        Assert.Equal(Tiles(everything).Order(), Tiles(Hex.GetDonut(new Vector4(0, 0, 9, 7), new Vector4(3, 2, 5, 6))).Order());
        // The inner box must not start left of the outer one: 0 against 1 would leave a left run
        // of negative width.
        Assert.Throws<ArgumentOutOfRangeException>(() => Hex.GetDonut(new Vector4(1, 1, 3, 3), new Vector4(0, 2, 2, 2)));
    }

    [Fact]
    public void HexesBetween_RoundTheLine()
    {
        // The number of steps is the larger difference, 3 here, and both ends are included. Y
        // passes 1.33 and 1.67, which round to 1 and 2. Equal ends give one tile, so the zero step
        // count must not be divided by.
        Assert.Equal(Pairs([1, 1, 2, 1, 3, 2, 4, 2]), Tiles(Hex.GetHexesBetween(new Hex(1, 1), new Hex(4, 2))));
        Assert.Equal(Pairs([5, 5]), Tiles(new Hex(5, 5).GetHexesBetween(new Hex(5, 5))));
        Assert.Equal(Pairs([3, 3, 2, 2, 1, 1]), Tiles(Hex.GetHexesBetween(new Hex(3, 3), new Hex(1, 1))));
    }

    [Fact]
    public void Arithmetic_AndIdentity()
    {
        Assert.Equal(new Hex(4, 6), new Hex(1, 2) + new Hex(3, 4));
        Assert.Equal(new Hex(-2, -2), new Hex(1, 2) - new Hex(3, 4));
        Assert.Equal(new Hex(-1, -2), -new Hex(1, 2));
        Assert.False(new Hex(1, 2).Equals(null));
        // Equal coordinates are not enough: a boxed vector of another type is not equal to a tile.
        Assert.False(new Hex(1, 2).Equals((object)new Vector2di(1, 2)));
        Assert.Equal(new Hex(1, 2).GetHashCode(), new Hex(1, 2).GetHashCode());
        Assert.Equal("X:12 Y:345", new Hex(12, 345).Coordinate2DString);
    }

    [Fact]
    public void Constants()
    {
        Assert.Equal(MathF.Sqrt(2f), Hex.UnitDistance);
        Assert.Equal(new Hex(500, 500), Hex.Center);
        Assert.Equal(default, Hex.NaN);
    }

    /// <summary>
    /// Attribute arguments cannot hold tuples, so coordinates come as a flat x, y list. Its length
    /// must be even, or the last pair has no second element and indexing throws.
    /// </summary>
    private static (int X, int Y)[] Pairs(int[] flat) => [.. flat.Chunk(2).Select(p => (p[0], p[1]))];
}
