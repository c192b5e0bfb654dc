/*
 * Pins the level-based caps for heroes and troops and the order of the difficulty estimation list.
 * Attack, defense and loadage share one formula within each group.
 */
using Varnis.Data;

namespace Varnis.Shared.Tests.Data.Constants;

public sealed class AttackPrepareConstDataTests
{
    /// <summary>
    /// The cap is 2100 - 100 * level, but at least 1000: level 10 gives 1100 and level 11 reaches
    /// the floor. There is no upper limit, so level -5 gives 2600.
    /// </summary>
    [Theory]
    [InlineData(-5, 2600)]
    [InlineData(0, 2100)]
    [InlineData(1, 2000)]
    [InlineData(10, 1100)]
    [InlineData(11, 1000)]
    [InlineData(30, 1000)]
    public void HeroCapsFallByAHundredALevelDownToAThousand(int level, long expected)
    {
        Assert.Equal(expected, AttackPrepareConstData.GetHeroMaxAttackPower(level));
        Assert.Equal(expected, AttackPrepareConstData.GetHeroMaxDefensePower(level));
        Assert.Equal(expected, AttackPrepareConstData.GetHeroMaxLoadage(level));
    }

    /// <summary>
    /// For the last row, 3,000,000,000 exceeds the int range and loses 4,294,967,296.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(1, 1000)]
    [InlineData(25, 25000)]
    [InlineData(-3, -3000)]
    // 32-bit arithmetic wraps before the result is widened.
    [InlineData(3_000_000, -1_294_967_296)]
    public void TroopCapsAreAThousandPerLevel(int level, long expected)
    {
        Assert.Equal(expected, AttackPrepareConstData.GetTroopMaxAttackPower(level));
        Assert.Equal(expected, AttackPrepareConstData.GetTroopMaxDefensePower(level));
        Assert.Equal(expected, AttackPrepareConstData.GetTroopMaxLoadage(level));
    }

    [Fact]
    public void EstimationRunsFromTheHardestRatioDown()
    {
        // The list must stay sorted by falling ratio, with the hardest label first.
        var ratios = AttackPrepareConstData.Estimation.Select(e => e.Key).ToArray();

        Assert.Equal(ratios.OrderByDescending(r => r), ratios);
        Assert.Equal("$str_ui_difficulty_very_hard", AttackPrepareConstData.Estimation[0].Value);
    }
}
