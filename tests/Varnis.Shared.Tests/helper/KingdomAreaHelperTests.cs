/*
 * Checks how KingdomAreaHelper maps a hex to one of four areas, and to the matching visual key of
 * a monster group, by the quadrant around (500, 500).
 */
using Varnis.Data;
using Varnis.Shared.HexLibrary;
using Varnis.Shared.Helper;

namespace Varnis.Shared.Tests.Helper;

public sealed class KingdomAreaHelperTests
{
    /// <summary>
    /// Four different keys, so a mixed-up direction shows.
    /// </summary>
    private static readonly MonsterVisualGroupData Group = new() { East = 1, North = 2, West = 3, South = 4 };

    [Theory]
    [InlineData(501, 501, "eloin", 1L)]
    [InlineData(1000, 1000, "eloin", 1L)]
    [InlineData(499, 501, "varkas", 2L)]
    [InlineData(499, 499, "huon", 3L)]
    [InlineData(501, 499, "rox", 4L)]
    [InlineData(500, 700, "rox", 4L)]
    [InlineData(700, 500, "rox", 4L)]
    [InlineData(500, 500, "rox", 4L)]
    [InlineData(1, 500, "rox", 4L)]
    public void TheQuadrantsAroundTheCentreAreStrict(int x, int y, string area, long visualKey)
    {
        // A coordinate of exactly 500 lies in no strict quadrant and falls to \"rox\" and South,
        // even at (500, 700).
        var hex = new Hex(x, y);

        Assert.Equal(area, KingdomAreaHelper.GetCastleArea(hex));
        Assert.Equal(visualKey, KingdomAreaHelper.GetMonsterVisualKeyByMonsterGroupData(Group, hex));
    }

    [Fact]
    public void AMissingGroupGivesTheDefaultVisual()
    {
        // (600, 600) would give East's key if there were a group.
        Assert.Equal(11L, KingdomAreaHelper.GetMonsterVisualKeyByMonsterGroupData(null, new Hex(600, 600)));
    }
}
