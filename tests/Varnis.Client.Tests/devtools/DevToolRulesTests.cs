/*
 * Checks the pure functions of DevToolRules, which take typed text, numbers or a map position and
 * return the value the panel should use. Nothing is shared between the tests except two read-only
 * troop tables, and the clock and the taken tiles are passed in, so no client host is needed. Text
 * that cannot be read gives null, or -1 for a gathering id.
 */
using Varnis.Data;
using Varnis.Shared.HexLibrary;

namespace Varnis.Client.Tests.DevTools;

/// <summary>The developer panel's arithmetic: counts, clamps, troop keys, protection labels, site tiles.</summary>
public sealed class DevToolRulesTests
{
    /// <summary>
    /// The sum is held within 0 and the largest long: 5 - 10 gives 0, and adding to
    /// 9223372036854775807 leaves it there instead of wrapping round to a negative number.
    /// </summary>
    [Theory]
    [InlineData("1000000", 10, "1000010")]
    [InlineData("5", -10, "0")]
    [InlineData("0", -1000000, "0")]
    [InlineData("9223372036854775807", 1000000, "9223372036854775807")]
    [InlineData("abc", 10, null)]
    [InlineData("", 10, null)]
    public void StepCount_MovesTheCount_FlooredAtNone(string text, long step, string? expected) =>
        Assert.Equal(expected, DevToolRules.StepCount(text, step));

    // A table numbered kind × 1000 + tier (riders 3xxx, ranged 2xxx), with a trap and a monster row of the same tiers.
    private static readonly TroopData[] ThousandsTable =
    [
        new() { Key = 1001, TroopCategory = TroopCategory.Infantry, Tier = 1 },
        new() { Key = 2002, TroopCategory = TroopCategory.Ranged, Tier = 2 },
        new() { Key = 3003, TroopCategory = TroopCategory.Rider, Tier = 3 },
        new() { Key = 10004, TroopCategory = TroopCategory.SiegeWeapon, Tier = 4 },
        new() { Key = 30101, TroopCategory = TroopCategory.Trap, Tier = 1 },
    ];

    /// <summary>
    /// Here keys are kind × 100 + tier, the same numbering as the fallback, so a found row and a
    /// computed key agree.
    /// </summary>
    private static readonly TroopData[] HundredsTable = [new() { Key = 1, TroopCategory = TroopCategory.Infantry, Tier = 1 }, new() { Key = 309, TroopCategory = TroopCategory.SiegeWeapon, Tier = 9 }];

    [Theory]
    [InlineData("thousands", 0, 0, 1001L)]
    [InlineData("thousands", 1, 2, 3003L)]
    [InlineData("thousands", 2, 1, 2002L)]
    [InlineData("thousands", 3, 3, 304L)] // only a row offered by no barracks: the kind's own numbering
    [InlineData("thousands", 0, 8, 9L)]
    [InlineData("hundreds", 0, 0, 1L)]
    [InlineData("hundreds", 3, 8, 309L)]
    [InlineData("none", 1, 2, 103L)]
    public void TroopKey_IsTheBarracksRowOfKindAndTier_ElseKindHundredsPlusTier(string table, int kind, int tier, long key)
    {
        // Kind and tier count from 0 while keys count tiers from 1. Kind 1, tier 2 without a table
        // gives 1 × 100 + 3 = 103; with the thousands table the tier 3 rider row gives 3003. For
        // kind 3, tier 3 the siege row 10004 is passed over and 304 results.
        var rows = table switch
        {
            "thousands" => ThousandsTable,
            "hundreds" => HundredsTable,
            _ => null,
        };

        // The tier goes first here, the reverse of the order in the data rows above.
        Assert.Equal(key, DevToolRules.TroopKey(tier, kind, rows));
    }

    /// <summary>
    /// A step that would pass a bound stops on it: 59 + 2 becomes 60 and 31 - 2 becomes 30.
    /// </summary>
    [Theory]
    [InlineData(59, 60, 57)]
    [InlineData(60, 60, 58)]
    [InlineData(31, 33, 30)]
    [InlineData(30, 32, 30)]
    public void FrameRate_StepsByTwo_Within30And60(int current, int up, int down)
    {
        Assert.Equal(up, DevToolRules.FrameUp(current));
        Assert.Equal(down, DevToolRules.FrameDown(current));
    }

    /// <summary>
    /// The upper bound 2100000000 still fits an int, while the typed 3000000000 does not, so the
    /// text has to be read as a wider type before it is clamped.
    /// </summary>
    [Theory]
    [InlineData("3000000000", "2100000000")]
    [InlineData("-5", "0")]
    [InlineData("123", "123")]
    [InlineData("x", null)]
    public void GachaPoints_AreClamped(string text, string? expected) => Assert.Equal(expected, DevToolRules.ClampGachaPoints(text));

    [Theory]
    [InlineData(0, 1)]
    [InlineData(45, 30)]
    [InlineData(12, 12)]
    public void BuildingLevel_IsClampedTo1To30(int typed, int level) => Assert.Equal(level, DevToolRules.ClampBuildingLevel(typed));

    /// <summary>
    /// The last row is the special case: with a maximum of 1 even level 1 is refused.
    /// </summary>
    [Theory]
    [InlineData(5, 10, true)]
    [InlineData(10, 10, true)]
    [InlineData(11, 10, false)]
    [InlineData(1, 1, false)]
    public void ABuildingLevel_IsSettable_OnlyWithinAMaximumAboveOne(int target, int max, bool settable) =>
        Assert.Equal(settable, DevToolRules.CanSetLevel(target, max));

    [Theory]
    [InlineData(0, "$보호막(꺼짐)")]
    [InlineData(-60, "$보호막(꺼짐)")]
    [InlineData(3723, "$보호막(01:02:03)")]
    [InlineData(90000, "$보호막(01:00:00)")]
    public void ProtectionLabel_ShowsTheTimeLeft_OrOff(int secondsLeft, string expected)
    {
        // The time is passed in, so the label does not depend on the clock. 3723 seconds are 1
        // hour, 2 minutes and 3 seconds; an end that is now or in the past shows the off text.
        var now = new DateTime(2026, 1, 1, 12, 0, 0, DateTimeKind.Utc);

        Assert.Equal(expected, DevToolRules.ProtectionLabel("$보호막(", "꺼짐", now.AddSeconds(secondsLeft), now));
    }

    [Fact]
    public void SiteTiles_OfACastleByTheEdge_StayOnTheMap()
    {
        // On the corner tile much of the surroundings lies off the map, so the bounds check has to
        // drop it.
        var tiles = DevToolRules.FreeSiteTiles(new Hex(1, 1), static _ => false);

        Assert.NotEmpty(tiles);
        Assert.All(tiles, static t => Assert.True(t.X is >= 1 and <= 1000 && t.Y is >= 1 and <= 1000, t.Coordinate2DString));
    }

    [Fact]
    public void SiteTiles_LeaveOutTheTakenOnes()
    {
        var castle = new Hex(500, 500);
        var all = DevToolRules.FreeSiteTiles(castle, static _ => false);
        // Index 3 needs at least four free tiles around this castle; any one of them would serve
        // as the tile to keep.
        var keep = all[3];

        Assert.Equal([keep], DevToolRules.FreeSiteTiles(castle, h => h != keep));
        Assert.Empty(DevToolRules.FreeSiteTiles(castle, static _ => true));
    }

    /// <summary>
    /// The result is what to add to the remaining time: 6 - 1 leaves 5, and with 2 left the value
    /// is +3, which lengthens it. The fraction is dropped, so -95.5 becomes -95.
    /// </summary>
    [Theory]
    [InlineData(100.5, -95)]
    [InlineData(6, -1)]
    [InlineData(2, 3)]
    public void HurrySeconds_LeaveFive(double remaining, int seconds) => Assert.Equal(seconds, DevToolRules.HurrySeconds(TimeSpan.FromSeconds(remaining)));

    [Theory]
    [InlineData("42] X:1 Y:2", 42L)]
    [InlineData(DevToolRules.NoGatheringOption, -1L)]
    [InlineData("nothing", -1L)]
    public void GatheringId_IsTheNumberBeforeTheBracket(string option, long id) => Assert.Equal(id, DevToolRules.GatheringId(option));
}
