using Varnis.Shared;

namespace Varnis.Shared.Tests.Rules;

/// <summary>Levels on an experience table whose levels 1 to 4 begin at 0, 100, 300 and 600 experience.</summary>
public sealed class HeroLevelRulesTests
{
    private static readonly double[] Starts = [0, 100, 300, 600];

    [Theory]
    [InlineData(0, 1)]
    [InlineData(99.5, 1)]
    [InlineData(100, 2)]
    [InlineData(599, 3)]
    [InlineData(600, 4)]
    [InlineData(1e9, 4)]
    [InlineData(-1, 0)]
    public void TheLevel_IsTheLastWhoseStartTheExperienceReaches(double exp, int level) =>
        Assert.Equal(level, HeroLevelRules.LevelAt(Starts, exp));

    [Theory]
    [InlineData(0, 0, 100, 9, 6)] // 600 needs six, rounded up
    [InlineData(0, 0, 250, 9, 3)] // 750 passes the top start by less than one item
    [InlineData(0, 0, 100, 2, 2)]
    [InlineData(0, 600, 100, 5, 0)] // the other items already reach the top
    [InlineData(550, 0, 100, 5, 1)]
    [InlineData(600, 0, 100, 5, 0)]
    [InlineData(0, 0, 0, 5, 0)] // an item worth nothing is never planned
    [InlineData(0, 0, 100, -3, 0)]
    public void ThePlannedCount_StopsAtTheTopLevelsStart(double exp, double others, double value, int asked, int expected) =>
        Assert.Equal(expected, HeroLevelRules.Limit(Starts, exp, others, value, asked));

    [Fact]
    public void WithoutATable_NothingIsReachedOrPlanned() =>
        Assert.Equal((0, 0d, 0), (HeroLevelRules.LevelAt([], 500), HeroLevelRules.Cap([]), HeroLevelRules.Limit([], 0, 0, 100, 5)));
}
