namespace Varnis.Shared.Tests.Rules;

public sealed class ScoutRulesTests
{
    [Theory]
    // target level, own level, cost with base 100 and 50 a level
    [InlineData(3, 5, 100)]
    [InlineData(5, 5, 150)]
    [InlineData(6, 5, 200)]
    [InlineData(9, 5, 350)]
    public void A_scout_costs_the_base_below_the_own_level_and_one_step_more_per_level_from_the_same_level_up(int target, int own, int cost) =>
        Assert.Equal(cost, ScoutRules.Cost(100, 50, target, own));
}
