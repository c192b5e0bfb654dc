/*
 * Checks how long a squad needs to gather a quantity at a resource site. The site and quantity are
 * set first, bonuses are added, and Do then writes the rate and the time. The rate is harvest * (1
 * + resource bonus + all-resources bonus) * (1 + boost), and the time is the quantity divided by
 * that rate, rounded up to whole seconds. The remaining tests cover refused input, which leaves
 * earlier results standing, and input that throws.
 */
using Varnis.Data;

namespace Varnis.Shared.Tests.March;

public sealed class HeroSquadGatheringTimeCalculatorTests
{
    /// <summary>
    /// This key makes the site a food site, so the food bonuses are the ones that count in these
    /// tests.
    /// </summary>
    private const long FoodPointKey = 10001;

    private static HeroSquadGatheringTimeCalculator Calculator(float harvestPerSecond, long quantity, long pointKey = FoodPointKey)
    {
        var calculator = new HeroSquadGatheringTimeCalculator();
        calculator.SetTreasureData(new TreasureData { HarvestQuantityPerSecond = harvestPerSecond, PointDataKey = pointKey });
        calculator.SetGatheringQuantity(quantity);
        return calculator;
    }

    // Rates are 32-bit floats step by step and the quantity is a float before the division: 1.1f + 0.2f
    // is above 1.3f, 7 / 0.7f is exactly 10 in floats (11 in doubles), and 16777217 is 16777216 as a float.
    [Theory]
    [InlineData(2f, 0f, 0f, 0f, 101L, 2f, 51)]
    [InlineData(2f, 0f, 0f, 0f, 100L, 2f, 50)]
    [InlineData(2f, 0f, 0f, 0f, 0L, 2f, 0)]
    [InlineData(0.3f, 0.1f, 0.2f, 0f, 1000L, 0.390000045f, 2565)]
    [InlineData(0.7f, 0f, 0f, 0f, 7L, 0.7f, 10)]
    [InlineData(1f, 0f, 0f, 0f, 16777217L, 1f, 16777216)]
    [InlineData(1.5f, 0.25f, 0.5f, 0.3f, 1000L, 3.4125f, 294)]
    public void GatheringRateAndTimeFollowTheirFloatWidth(
        float harvest, float resourcePercent, float allPercent, float boost, long quantity, float rate, int seconds)
    {
        var calculator = Calculator(harvest, quantity);
        // In the last row, 1.5 * (1 + 0.25 + 0.5) * (1 + 0.3) = 3.4125 per second, and 1000 /
        // 3.4125 = 293.04 rounds up to 294 seconds.
        calculator.AddOptionSpeed(ResourceType.Food, allPercent, resourcePercent, boost);

        Assert.True(calculator.Do());
        Assert.Equal(rate, calculator.QuantityPerSecond);
        Assert.Equal(TimeSpan.FromSeconds(seconds), calculator.Result);
    }

    [Fact]
    public void RatesAddUpWhileTheBoostIsReplaced()
    {
        var calculator = Calculator(10f, 1000);
        calculator.AddOptionSpeed(ResourceType.Food, 0.1f, 0.2f, 5f);
        calculator.AddOptionSpeed(ResourceType.Food, 0.1f, 0.1f, 1f);
        // The overload without a boost argument leaves the boost at 1 from the call before. Had
        // the boosts been added up, the last factor would be 7 and the rate 126.
        calculator.AddOptionSpeed(ResourceType.Wood, 0.3f, 7f);

        calculator.Do();

        // 10 * ((0.3 + 1) + 0.5) * (1 + 1): the wood call adds its all-resources part, its wood rate does not count here.
        Assert.Equal(36f, calculator.QuantityPerSecond, 4);
    }

    [Fact]
    public void AResourceWithoutARateFailsAfterTheAllResourcesPartWasAdded()
    {
        var calculator = Calculator(1f, 100);

        var error = Assert.Throws<InvalidOperationException>(() => calculator.AddOptionSpeed(ResourceType.Gold, 1f, 5f));
        Assert.Equal("resource type is not exist", error.Message);
        // The two overloads fail with different exceptions, but both have added their
        // all-resources part of 1 by then. The rate becomes 1 * (1 + 2) = 3, so a caller that
        // catches the error must not go on with the same calculator.
        Assert.Throws<KeyNotFoundException>(() => calculator.AddOptionSpeed(ResourceType.Gold, 1f, 5f, 0f));

        calculator.Do();
        Assert.Equal(3f, calculator.QuantityPerSecond);
    }

    [Theory]
    [InlineData(true, -1L)]
    [InlineData(false, 10L)]
    public void DoRefusesWithoutASiteOrWithANegativeQuantity(bool withSite, long quantity)
    {
        var calculator = withSite ? Calculator(2f, quantity) : new HeroSquadGatheringTimeCalculator();
        calculator.SetGatheringQuantity(quantity);
        // Known values are put in first to show that a refused Do writes neither output. Its
        // return value has to be checked, since the old rate and time still look usable.
        calculator.QuantityPerSecond = 7f;
        calculator.Result = TimeSpan.FromSeconds(3);

        Assert.False(calculator.Validate());
        Assert.False(calculator.Do());
        Assert.Equal(7f, calculator.QuantityPerSecond);
        Assert.Equal(TimeSpan.FromSeconds(3), calculator.Result);
    }

    [Fact]
    public void ASiteOfAnotherPointThanAGatherableResourceFails()
    {
        // The two keys fail in different ways, so a caller that wants to catch both needs both
        // exception types.
        Assert.Throws<KeyNotFoundException>(() => Calculator(1f, 10, pointKey: 10000).Do());
        Assert.Throws<InvalidOperationException>(() => Calculator(1f, 10, pointKey: 42).Do());
    }

    [Fact]
    public void AZeroRateHasNoFiniteTime()
    {
        // Ten divided by a zero rate is infinity, which TimeSpan rejects as an overflow; zero
        // divided by zero is NaN, which it rejects as a bad argument.
        Assert.Throws<OverflowException>(() => Calculator(0f, 10).Do());
        Assert.Throws<ArgumentException>(() => Calculator(0f, 0).Do());
    }
}
