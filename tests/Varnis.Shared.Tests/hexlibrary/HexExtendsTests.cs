/*
 * Pins the exact tiles, and their order, that the footprint, rectangle and range helpers give
 * around one anchor tile at (10, 10). Footprints pairs a size name with its expected tiles, and
 * Footprint turns the same name into the matching call, so a new size needs an entry in both.
 * Results are compared as plain coordinate tuples in sequence, so a helper that returns the right
 * tiles in another order fails.
 */
using System.Collections;
using System.Numerics;
using Varnis.Data;
using Varnis.Shared.HexLibrary;

namespace Varnis.Shared.Tests.HexLibrary;

public sealed class HexExtendsTests
{
    private static readonly Hex Anchor = new(10, 10);

    private static (int X, int Y)[] Tiles(IEnumerable<Hex> hexes) => [.. hexes.Select(h => (h.X, h.Y))];

    /// <summary>
    /// Both bounds are inclusive and y runs fastest: Box(8, 9, 11, 12) starts (8, 9), (8, 10) and
    /// ends at (11, 12), 16 tiles. A high bound more than one below its low bound makes
    /// Enumerable.Range throw.
    /// </summary>
    private static (int X, int Y)[] Box(int lowX, int lowY, int highX, int highY) =>
        [.. Enumerable.Range(lowX, highX - lowX + 1).SelectMany(x => Enumerable.Range(lowY, highY - lowY + 1).Select(y => (x, y)))];

    public static TheoryData<string, (int X, int Y)[]> Footprints => new()
    {
        { "small", [(10, 10)] },
        { "medium", [(10, 10), (10, 11), (9, 11), (9, 10)] },
        { "large", Box(8, 9, 11, 12) },
        { "boss domain", Box(5, 6, 14, 15) },
        { "minions", [(13, 13), (7, 7), (14, 6), (6, 14)] },
        { "minion domains", [(13, 13), (13, 14), (12, 14), (12, 13), (7, 7), (7, 8), (6, 8), (6, 7), (14, 6), (14, 7), (13, 7), (13, 6), (6, 14), (6, 15), (5, 15), (5, 14)] },
        { "rampart towers", [(11, 12), (8, 9), (11, 9), (8, 12)] },
    };

    private static IEnumerable<Hex> Footprint(string size) => size switch
    {
        "small" => Anchor.GetSmallSizeRectangleHices(1, 1),
        "medium" => Anchor.GetMediumSizeHices(),
        "large" => Anchor.GetLargeSizeHices(),
        "boss domain" => Anchor.GetBossMonsterADomainHices(),
        "minions" => Anchor.GetAllBossMonsterAMinionHices(),
        "minion domains" => Anchor.GetAllBossMonsterAMinionDomainHices(),
        "rampart towers" => Anchor.GetAllRampartTowerHices(),
        _ => throw new ArgumentOutOfRangeException(nameof(size)),
    };

    [Theory]
    [MemberData(nameof(Footprints))]
    public void EveryFootprintCoversItsTilesInOrder(string size, (int X, int Y)[] expected)
    {
        Assert.Equal(expected, Tiles(Footprint(size)));
    }

    [Theory]
    [MemberData(nameof(Footprints))]
    public void FootprintsAreWalkedAfreshAndCannotBeReset(string size, (int X, int Y)[] expected)
    {
        // One sequence object is enumerated twice and must give the same tiles, so it cannot be a
        // one-shot stream. Reset throwing NotSupportedException is how C# iterator methods behave;
        // returning a list or array instead would break this test.
        var footprint = Footprint(size);
        Assert.Equal(Tiles(footprint), Tiles(footprint));

        using var walk = footprint.GetEnumerator();
        walk.MoveNext();
        Assert.Equal(expected[0], (walk.Current.X, walk.Current.Y));
        Assert.Throws<NotSupportedException>(() => ((IEnumerator)walk).Reset());
    }

    [Fact]
    public void MediumCornersAndRectanglesTruncateTheirHalves()
    {
        Assert.Equal(new Hex(9, 10), Anchor.GetMediumSizeMin());
        Assert.Equal(new Hex(10, 11), Anchor.GetMediumSizeMax());
        // The rectangle grows from the medium corners (9, 10) and (10, 11) by 3 / 2 = 1, giving
        // 8..11 by 9..12. The small one grows from the anchor alone, so an even size covers one
        // tile more than it says: 4 gives 10 - 2 to 10 + 2, five columns.
        Assert.Equal(new Vector4(8, 9, 11, 12), Anchor.GetMediumSizeRectangle(3, 3));
        Assert.Equal(new Vector4(9, 9, 11, 11), Anchor.GetSmallSizeRectangle(3, 3));
        Assert.Equal(new Vector4(8, 9, 12, 11), Anchor.GetSmallSizeRectangle(4, 2));
        Assert.Equal(Box(8, 9, 11, 12), Tiles(Anchor.GetMediumSizeRectangleHices(3, 3)));
        Assert.Equal(Box(9, 9, 11, 11), Tiles(Anchor.GetSmallSizeRectangleHices(3, 3)));
    }

    [Theory]
    [InlineData(1.9f, 1f, 3.1f, 1f, 1, 1, 3, 1)]
    [InlineData(2f, 5f, 2f, 7.9f, 2, 5, 2, 7)]
    [InlineData(-1.5f, 0f, 0.5f, 0f, -1, 0, 0, 0)]
    public void RangesTruncateEachBoundBeforeCounting(float x, float y, float z, float w, int lowX, int lowY, int highX, int highY)
    {
        // Truncation goes toward zero and comes before the count: 1.9 to 3.1 becomes 1 to 3, three
        // columns although the floats are only 1.2 apart, and -1.5 to 0.5 becomes -1 to 0.
        Assert.Equal(Box(lowX, lowY, highX, highY), Tiles(HexExtends.GetHicesInRange(new Vector4(x, y, z, w))));
    }

    [Fact]
    public void AnInvertedRangeIsEmpty()
    {
        Assert.Empty(HexExtends.GetHicesInRange(new Vector4(5, 5, 4, 6)));
        Assert.Empty(HexExtends.GetHicesInRange(new Vector4(5, 5, 6, 4)));
    }

    [Theory]
    [InlineData(1L, 7, 7)]
    [InlineData(2L, 13, 13)]
    [InlineData(3L, 7, 13)]
    [InlineData(4L, 13, 7)]
    [InlineData(0L, 10, 10)]
    [InlineData(5L, 10, 10)]
    public void TheBossIsFoundFromEachMinion(long minionKey, int x, int y)
    {
        // Keys 1 to 4 each shift the minion's tile by three on both axes, with a different pair of
        // signs; keys outside that range, here 0 and 5, return the tile unchanged.
        Assert.Equal(new Hex(x, y), Anchor.GetBossMonsterA(new BossMonsterAMinionData { Key = minionKey }));
    }
}
