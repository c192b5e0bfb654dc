/*
 * Pins the arithmetic of healing wounded soldiers: ward capacity, healing speed and time, resource
 * cost, how many can be treated, and the gold price of finishing at once. Seconds and Total take a
 * list of kinds with quantities, because one job may mix troop kinds. The speed fed to Seconds is
 * a plain number here, so the speed formula and the time formula are checked apart. The tests
 * build their own rows and share nothing.
 */
using Varnis.Data;

namespace Varnis.Shared.Tests.Rules;

public sealed class TroopTreatmentRulesTests
{
    /// <summary>
    /// Unlike the training batch limit, the percent scales the whole sum, wards and flat bonus
    /// included: (1000 + 500) × 1.1 = 1650 and (1000 + 100) × 1.5 = 1650.
    /// </summary>
    [Theory]
    [InlineData(1000, 500L, 0f, 0.1f, 1650)]
    [InlineData(1000, 0L, 100f, 0f, 1100)]
    [InlineData(1000, 0L, 100f, 0.5f, 1650)]
    [InlineData(0, 0L, 0f, 0f, 0)]
    [InlineData(500, 0L, 0f, -2f, 0)]
    [InlineData(int.MaxValue, 1000L, 0f, 1f, int.MaxValue)]
    public void Capacity_AddsTheWardsAndTheFlatBonus_ThenScales_NeverBelowZeroOrPast32Bits(int level, long wards, float plus, float percent, int capacity)
    {
        Assert.Equal(capacity, TroopTreatmentRules.Capacity(level, wards, plus, percent));
    }

    /// <summary>
    /// Bonus and option are added to each other before they multiply the base: 2 × (1 + 0.25 +
    /// 0.25) = 3, not 2 × 1.25 × 1.25.
    /// </summary>
    [Theory]
    [InlineData(1.0, 0f, 0f, 1.0)]
    [InlineData(1.0, 0.5f, 0f, 1.5)]
    [InlineData(2.0, 0.25f, 0.25f, 3.0)]
    [InlineData(1.0, 0f, 1.5f, 2.5)]
    [InlineData(1.0, 0f, -0.5f, 0.5)]
    public void Speed_IsTheBaseTimesOnePlusTheBonusPlusTheOption(double baseSpeed, float bonus, float percent, double speed)
    {
        Assert.Equal(speed, TroopTreatmentRules.Speed(baseSpeed, bonus, percent), 6);
    }

    [Theory]
    [InlineData(0f, 0f, 1f)]
    [InlineData(0.2f, 0.05f, 1.25f)]
    [InlineData(1.5f, 0.05f, 2.55f)]
    [InlineData(-0.5f, 0f, 0.5f)]
    public void TheShownSpeed_IsOnePlusTheBonusPlusTheLevels_WhateverTheBonus(float percent, float level, float shown) =>
        Assert.Equal(shown, TroopTreatmentRules.ShownSpeed(percent, level), 5);

    /// <summary>
    /// 30 × 3 / 1.6 is 56.25 minutes, or 3375 seconds. A negative quantity or a speed of zero gives
    /// 0, and the float excess of 0.1f must not lift 42 to 43.
    /// </summary>
    [Theory]
    [InlineData(30f, 3, 1.5, 3600.0)]
    [InlineData(30f, 3, 1.6, 3375.0)]
    [InlineData(0.1f, 7, 1.0, 42.0)]
    [InlineData(30f, 0, 1.0, 0.0)]
    [InlineData(30f, -5, 1.0, 0.0)]
    [InlineData(30f, 3, 0.0, 0.0)]
    public void Seconds_AreTheWorkOverTheSpeedInMinutes_RoundedUp(float perSoldier, int quantity, double speed, double seconds)
    {
        Assert.Equal(seconds, TroopTreatmentRules.Seconds([(perSoldier, quantity)], speed));
    }

    [Fact]
    public void Seconds_SkipKindsWithNoQuantity_AndSumTheRest()
    {
        // The kinds are summed before the speed divides them: (20 × 3 + 10 × 3) / 1.5 = 60
        // minutes.
        Assert.Equal(3600.0, TroopTreatmentRules.Seconds([(20f, 3), (99f, 0), (10f, 3)], 1.5));
    }

    /// <summary>
    /// Truncation comes after the multiplication: 3 × 1.5 × 3 = 13.5 becomes 13, where cutting 4.5
    /// to 4 first would give 12.
    /// </summary>
    [Theory]
    [InlineData(10, -0.2f, 7, 56L)]
    [InlineData(10, 0f, 7, 70L)]
    [InlineData(3, 0.5f, 3, 13L)]
    [InlineData(10, 0f, 0, 0L)]
    public void Cost_IsTheDiscountedPerSoldierCostTimesTheQuantity_Truncated(int food, float discount, int quantity, long total)
    {
        var row = new TroopData { TreatmentFoodCost = food };
        Assert.Equal(total, TroopTreatmentRules.Total([(row, quantity)], discount).Food);
    }

    /// <summary>
    /// The smallest of the three limits wins. At 10 less a fifth, 200 food pays for 200 / 8 = 25. A
    /// resource the row does not charge sets no limit, so a cost of 0 with nothing held still
    /// allows all 60.
    /// </summary>
    [Theory]
    [InlineData(10, 100, 60L, 200L, 25)]
    [InlineData(10, 100, 60L, 1000L, 60)]
    [InlineData(10, 40, 60L, 1000L, 40)]
    [InlineData(0, 100, 60L, 0L, 60)]
    [InlineData(10, 100, 60L, 0L, 0)]
    [InlineData(10, 100, 60L, -50L, 0)]
    [InlineData(10, -3, 60L, 1000L, 0)]
    // A cost of 1 less the discount is 0.8 a soldier: 20 pay for 25.
    [InlineData(1, 100, 60L, 20L, 25)]
    public void TreatableQuantity_IsLimitedByTheRoom_TheWounded_AndEachChargedResource(int food, int room, long wounded, long held, int quantity)
    {
        var row = new TroopData { TreatmentFoodCost = food };
        Assert.Equal(quantity, TroopTreatmentRules.TreatableQuantity(row, -0.2f, wounded, room, new TroopCost(held, 0, 0, 0)));
    }

    // One gold a minute of the job, rounded up, and one gold for each 200 food missing, rounded up.
    [Theory]
    [InlineData(1500L, 1000L, 3600.0, 60L + 3L)]
    [InlineData(1000L, 1000L, 3600.0, 60L)]
    [InlineData(1000L, 5000L, 0.0, 0L)]
    // Exactly one minute and exactly one gold's worth of food: one gold each.
    [InlineData(1200L, 1000L, 60.0, 1L + 1L)]
    // A second into the next minute costs that minute's gold.
    [InlineData(1000L, 1000L, 61.0, 2L)]
    public void GoldAtOnce_AddsTheMissingResourcesToTheTimesGold(long cost, long held, double seconds, long gold)
    {
        // Time gold comes from the seconds divided by the factor of 60. A surplus brings no
        // refund: 5000 held against a cost of 1000 adds 0.
        var realm = new RealmData { ImmediatelyNeedGoldForSecond = 1, NeedGoldForSecondFactor = 60, ImmediatelyFoodPerGold = 200, ImmediatelyWoodPerGold = 200, ImmediatelyStonePerGold = 200, ImmediatelyIronPerGold = 200 };
        Assert.Equal(gold, TroopTreatmentRules.GoldAtOnce(seconds, new TroopCost(cost, 0, 0, 0), new TroopCost(held, 0, 0, 0), realm));
    }
}
