/*
 * Pins the arithmetic behind training soldiers and raising their tier: batch size, duration,
 * resource cost, the gold that replaces missing resources, and job progress. Costs go through two
 * steps, a cost per soldier from the troop rows and then Total for the quantity, and truncation
 * belongs to the second step. GoldForShortfalls and Lacks then compare such a cost with what is
 * held. The rules are static and the rows are built inside each test, so no state passes between
 * cases.
 */
using Varnis.Data;

namespace Varnis.Shared.Tests.Rules;

public sealed class TroopTrainingRulesTests
{
    /// <summary>
    /// Only the level's batch is scaled: 100 × 1.1 + 20 + 5 = 135. With a batch of 0 the percent
    /// has nothing to act on, and 25 remain. The last case doubles int.MaxValue and must stay at
    /// that limit.
    /// </summary>
    [Theory]
    [InlineData(100, 20L, 5f, 0.1f, 135)]
    [InlineData(100, 20L, 5f, 0f, 125)]
    [InlineData(0, 20L, 5f, 0.5f, 25)]
    [InlineData(300, 0L, 0f, 0f, 300)]
    [InlineData(int.MaxValue, 0L, 0f, 1f, int.MaxValue)]
    public void TheBatchLimit_ScalesOnlyTheLevelsBatch_AndAddsTheCampsAndTheFlatBonus(int levelBatch, long camps, float plus, float percent, int limit)
    {
        Assert.Equal(limit, TroopTrainingRules.BatchLimit(levelBatch, camps, plus, percent));
    }

    /// <summary>
    /// The rate raises the base speed: 2 × 10 / (2 × (1 + 1)) = 5 minutes, or 300 seconds. A base
    /// speed of 0 gives 0 seconds rather than an infinite time.
    /// </summary>
    [Theory]
    [InlineData(2f, 10, 2.0, 0f, 600.0)]
    [InlineData(2f, 10, 2.0, 1f, 300.0)]
    [InlineData(1f, 1, 7.0, 0f, 9.0)]
    [InlineData(0f, 500, 1.0, 0f, 0.0)]
    [InlineData(1f, 10, 0.0, 0f, 0.0)]
    [InlineData(0.2f, 100, 1.0, 0.25f, 960.0)]
    // 60 / 11 = 5.45 minutes' worth of seconds: a fraction below one half still rounds up.
    [InlineData(1f, 1, 11.0, 0f, 6.0)]
    public void TrainingTime_IsTheWorkOverTheSpeedInMinutes_RoundedUp(float summoning, int quantity, double baseSpeed, float rate, double seconds)
    {
        Assert.Equal(seconds, TroopTrainingRules.TrainingSeconds(summoning, quantity, baseSpeed, rate));
    }

    /// <summary>
    /// The difference of the two tier values counts as seconds here, without the factor of 60 that
    /// training time has: (26 − 10) × 100 / (1 + 1) = 800. A current value of 0 gives no time at
    /// all, even though the next one is higher.
    /// </summary>
    [Theory]
    [InlineData(10f, 26f, 100, 1f, 800f)]
    [InlineData(10f, 26f, 100, 0f, 1600f)]
    [InlineData(10f, 25f, 100, 0.5f, 1000f)]
    [InlineData(0f, 25f, 100, 0f, 0f)]
    [InlineData(10f, 10f, 100, 0f, 0f)]
    public void TierUpgradeTime_UsesOnlyTheCampsRate_AndIsNotRounded(float current, float next, int quantity, float campRate, float seconds)
    {
        Assert.Equal(seconds, TroopTrainingRules.TierUpgradeSeconds(current, next, quantity, campRate), 0.001f);
    }

    /// <summary>
    /// The option is added to one, so a positive value makes training dearer and a negative one
    /// cheaper. The fraction per soldier survives until the total: 10 × 0.75 × 3 = 22.5 becomes 22,
    /// where cutting 7.5 to 7 first would give 21.
    /// </summary>
    [Theory]
    [InlineData(0f, 100, 50, 0, 0, 5000L, 5000L)]
    [InlineData(0.1f, 100, 50, 0, 0, 5500L, 5500L)]
    [InlineData(-0.25f, 3, 10, 0, 0, 22L, 22L)]
    public void TrainingCost_AddsItsDiscountOption_AndIsTruncatedPerResource(float discount, int quantity, int food, int stone, int iron, long totalFood, long totalWood)
    {
        var row = new TroopData { FoodCost = food, WoodCost = food, StoneCost = stone, IronCost = iron };

        var total = TroopTrainingRules.Total(TroopTrainingRules.TrainingCostPerSoldier(row, discount), quantity);

        Assert.Equal((totalFood, totalWood, 0L, 0L), (total.Food, total.Wood, total.Stone, total.Iron));
    }

    /// <summary>
    /// The sign runs opposite to the training option: a positive discount lowers the price, (600 −
    /// 100) × 0.9 × 10 = 4500.
    /// </summary>
    [Theory]
    [InlineData(0f, 10, 5000L)]
    [InlineData(0.1f, 10, 4500L)]
    public void UpgradeCost_IsTheDifferenceOfTheTwoRows_WithItsDiscountTakenOff(float discount, int quantity, long food)
    {
        var current = new TroopData { FoodCost = 100 };
        var next = new TroopData { FoodCost = 600 };

        Assert.Equal(food, TroopTrainingRules.Total(TroopTrainingRules.UpgradeCostPerSoldier(current, next, discount), quantity).Food);
    }

    /// <summary>
    /// Each resource is rounded up before the sum, so small shortfalls do not share a gold piece:
    /// 1000 food, 100 wood, 20 stone and 20 iron cost 10 + 1 + 1 + 1 = 13.
    /// </summary>
    [Theory]
    [InlineData(1000L, 0L, 0L, 0L, 10L)]
    [InlineData(1001L, 0L, 0L, 0L, 11L)]
    [InlineData(0L, 0L, 21L, 0L, 2L)]
    [InlineData(1000L, 100L, 20L, 20L, 13L)]
    [InlineData(0L, 0L, 0L, 0L, 0L)]
    public void GoldForShortfalls_RoundsEachResourceUpByItsOwnRate(long food, long wood, long stone, long iron, long gold)
    {
        var realm = new RealmData { ImmediatelyFoodPerGold = 100, ImmediatelyWoodPerGold = 100, ImmediatelyStonePerGold = 20, ImmediatelyIronPerGold = 20 };

        Assert.Equal(gold, TroopTrainingRules.GoldForShortfalls(new TroopCost(food, wood, stone, iron), default, realm));
    }

    [Fact]
    public void GoldForShortfalls_TakesANegativeHoldingAsNothing_AndARateOfZeroMakesThatResourceUnbuyable()
    {
        var realm = new RealmData { ImmediatelyFoodPerGold = 100, ImmediatelyWoodPerGold = 0, ImmediatelyStonePerGold = 20, ImmediatelyIronPerGold = 20 };

        Assert.Equal(2L, TroopTrainingRules.GoldForShortfalls(new TroopCost(150, 0, 0, 0), new TroopCost(-50, 0, 0, 0), realm));
        // Null means that no amount of gold can cover the shortfall, which differs from a price of
        // 0. The rate matters only when something is missing: the next check holds all 10 wood and
        // gets 0 despite the same rate of zero.
        Assert.Null(TroopTrainingRules.GoldForShortfalls(new TroopCost(0, 1, 0, 0), default, realm));
        Assert.Equal(0L, TroopTrainingRules.GoldForShortfalls(new TroopCost(0, 10, 0, 0), new TroopCost(0, 10, 0, 0), realm));
    }

    /// <summary>
    /// One short resource is enough to lack the cost; a surplus of the others does not make up for
    /// it.
    /// </summary>
    [Theory]
    [InlineData(100L, 100L, 100L, 100L, false)]
    [InlineData(99L, 100L, 100L, 100L, true)]
    [InlineData(100L, 99L, 100L, 100L, true)]
    [InlineData(100L, 100L, 99L, 100L, true)]
    [InlineData(100L, 100L, 100L, 99L, true)]
    [InlineData(5_000L, 5_000L, 5_000L, 5_000L, false)]
    public void Lacks_OnlyWhenAResourceHeldIsBelowTheCost_ExactlyEnoughIsEnough(long food, long wood, long stone, long iron, bool lacks)
    {
        Assert.Equal(lacks, TroopTrainingRules.Lacks(new TroopCost(100, 100, 100, 100), new TroopCost(food, wood, stone, iron)));
    }

    /// <summary>
    /// The length is tested before any division, so a total of zero or less counts as finished. A
    /// negative elapsed time, as from a start that lies ahead, gives 0.
    /// </summary>
    [Theory]
    [InlineData(400, 1000, 0.4f)]
    [InlineData(-5, 1000, 0f)]
    [InlineData(2000, 1000, 1f)]
    [InlineData(0, 0, 1f)]
    [InlineData(5, -1, 1f)]
    public void Progress_IsClampedToOne_AndAJobOfNoLengthIsDone(int elapsedSeconds, int totalSeconds, float progress)
    {
        Assert.Equal(progress, TroopTrainingRules.Progress(TimeSpan.FromSeconds(elapsedSeconds), TimeSpan.FromSeconds(totalSeconds)), 5);
    }

    [Theory]
    [InlineData(5L, 5)]
    [InlineData(3_000_000_000L, int.MaxValue)]
    [InlineData(-3_000_000_000L, int.MinValue)]
    public void Saturate_HoldsACountBeyondThirtyTwoBitsAtTheLimitInsteadOfWrapping(long value, int narrowed)
    {
        Assert.Equal(narrowed, TroopTrainingRules.Saturate(value));
    }
}
