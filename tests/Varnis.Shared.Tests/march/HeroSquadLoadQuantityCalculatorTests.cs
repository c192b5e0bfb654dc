/*
 * Checks how much a squad can carry: the base quantity or summed troop loads, raised by a percent,
 * then by a boost, then divided by a weight. Result reflects the values supplied through the
 * setters and adders, with each step truncated to a whole number.
 */
using Varnis.Data;

namespace Varnis.Shared.Tests.March;

public sealed class HeroSquadLoadQuantityCalculatorTests
{
    // Each rate's product is a 32-bit float truncated toward zero: 0.1f * 123456789 gives 12345679
    // (12345678 in doubles); the percent and the boost compound.
    [Theory]
    [InlineData(1000L, 0f, 0f, 1, 1000L)]
    [InlineData(1000L, 0.2f, 0.5f, 1, 1800L)]
    [InlineData(1000L, 0.2f, 0.5f, 2, 900L)]
    [InlineData(999L, 0.1f, 0.5f, 2, 823L)]
    [InlineData(7L, 0f, 0f, 3, 2L)]
    [InlineData(123456789L, 0.1f, 0f, 1, 135802468L)]
    [InlineData(1000L, -0.5f, -0.5f, 1, 1000L)]
    [InlineData(1000L, 0.2f, 0.5f, 0, 0L)]
    [InlineData(1000L, 0.2f, 0.5f, -4, 0L)]
    public void CarryingQuantityFollowsItsWidthsAndRounding(long baseQuantity, float percent, float boost, int weight, long expected)
    {
        // For 999 the percent adds 99 (99.9 truncated), making 1098; the boost adds half of that,
        // 549, making 1647; weight 2 leaves 823. Negative rates add nothing, and a weight of zero
        // or less gives 0 instead of dividing.
        var calculator = new HeroSquadLoadQuantityCalculator();
        calculator.SetBaseGatheringQuantity(baseQuantity);
        calculator.AddHeroLoadagePercentValue(percent);
        calculator.AddHeroLoadageBoostValue(boost);
        calculator.SetWeight(weight);

        Assert.Equal(expected, calculator.Result);
    }

    [Fact]
    public void TroopsAddTheirLoadInSixtyFourBits()
    {
        var calculator = new HeroSquadLoadQuantityCalculator();
        // Ten times three billion exceeds 32 bits, so the product itself must be 64-bit. Only the
        // second call adds more, 150; a zero count, a negative load and a null troop contribute
        // nothing.
        calculator.AddTroopDataAndQuantity(new TroopData { Loadage = 10 }, 3_000_000_000);
        calculator.AddTroopDataAndQuantity(new TroopData { Loadage = 50 }, 3);
        calculator.AddTroopDataAndQuantity(new TroopData { Loadage = 50 }, 0);
        calculator.AddTroopDataAndQuantity(new TroopData { Loadage = -50 }, 3);
        calculator.AddTroopDataAndQuantity(null, 3);

        Assert.Equal(30_000_000_150L, calculator.Result);
    }

    [Fact]
    public void TheWeightStartsAtOne()
    {
        var calculator = new HeroSquadLoadQuantityCalculator();
        calculator.SetBaseGatheringQuantity(5);

        Assert.Equal(5L, calculator.Result);
    }
}
