/*
 * Pins the trap workshop arithmetic of TrapSetupRules: how many traps fit, how many one job may
 * make, what they cost and how long they take. The rules are called as pure functions on literal
 * values, so the cases share no state and can run in any order. Cost is checked through two
 * chained calls, the cost of one trap and then the total for the quantity.
 */
using Varnis.Data;

namespace Varnis.Shared.Tests.Rules;

public sealed class TrapSetupRulesTests
{
    [Theory]
    [InlineData(1000, 0f, 1000)]
    [InlineData(1000, 0.25f, 1250)]
    [InlineData(1000, -2f, 0)]
    [InlineData(int.MaxValue, 1f, int.MaxValue)]
    public void Capacity_ScalesTheLevelsCapacity_WithinZeroAnd32Bits(int level, float percent, int capacity)
    {
        Assert.Equal(capacity, TrapSetupRules.Capacity(level, percent));
    }

    /// <summary>
    /// The percent scales the batch alone and the flat bonus is added afterwards: 100 × 1.5 + 20 =
    /// 170. A sum below zero gives 0.
    /// </summary>
    [Theory]
    [InlineData(100, 0f, 0f, 100)]
    [InlineData(100, 20f, 0.5f, 170)]
    [InlineData(0, 20f, 0.5f, 20)]
    [InlineData(100, 0f, -3f, 0)]
    public void ThePerJobMaximum_AddsTheFlatBonusToTheScaledBatch(int batch, float plus, float percent, int maximum)
    {
        Assert.Equal(maximum, TrapSetupRules.PerJobMaximum(batch, plus, percent));
    }

    [Theory]
    [InlineData(1000, 10L, 200, 200)]
    [InlineData(1000, 900L, 200, 100)]
    [InlineData(1000, 1000L, 200, 0)]
    [InlineData(1000, 1200L, 200, 0)]
    [InlineData(1000, -50L, 200, 200)]
    public void TheRoom_IsTheMaximumWithinWhatTheHeldTrapsLeave(int capacity, long held, int perJob, int room)
    {
        Assert.Equal(room, TrapSetupRules.Room(capacity, held, perJob));
    }

    /// <summary>
    /// The order of truncation shows in the third case: 33 × 0.5 = 16.5 becomes 16 a trap, so two
    /// cost 32, not 33.
    /// </summary>
    [Theory]
    [InlineData(50, 0f, 7, 350L)]
    [InlineData(50, -0.3f, 7, 245L)]
    [InlineData(33, -0.5f, 2, 32L)]
    [InlineData(50, 0f, -4, 0L)]
    [InlineData(1_000_000, 0f, 5000, int.MaxValue)]
    public void Cost_TruncatesThePerTrapCostBeforeMultiplying_AndDoesNotWrap(int food, float discount, int quantity, long total)
    {
        var row = new TroopData { FoodCost = food };
        Assert.Equal(total, TrapSetupRules.Total(TrapSetupRules.CostPerTrap(row, discount), quantity).Food);
    }

    /// <summary>
    /// 0.1f is slightly more than 0.1, yet 7 × 0.1 minutes must give 42 seconds: float noise may
    /// not be rounded up to 43. A speed of zero gives 0 instead of a division.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 10, 1.0, 300.0)]
    [InlineData(0.5f, 10, 1.5, 200.0)]
    [InlineData(0.1f, 7, 1.0, 42.0)]
    [InlineData(0f, 10, 1.0, 0.0)]
    [InlineData(0.5f, 10, 0.0, 0.0)]
    public void Seconds_AreTheWorkOverTheSpeedInMinutes_RoundedUp(float summoning, int quantity, double speed, double seconds)
    {
        Assert.Equal(seconds, TrapSetupRules.Seconds(summoning, quantity, speed));
    }
}
