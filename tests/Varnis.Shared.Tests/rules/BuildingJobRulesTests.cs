/*
 * Pins the arithmetic of building jobs: build time, the gold that replaces time or missing
 * resources, the realm settings that make a purchase impossible, and the end of a job after a
 * speed-up. Times and prices round up, and a divisor that is not above zero gives null rather than
 * a number. ImmediatePurchaseFaults reports such settings by name.
 */
using Varnis.Data;

namespace Varnis.Shared.Tests.Rules;

public sealed class BuildingJobRulesTests
{
    /// <summary>
    /// 600 s / 1.7 = 352.9 becomes 353, and 600 / (2 × 2) = 150. A bonus of -1 makes the speed 0
    /// and -2 makes it negative, both null, while no work at a valid speed is 0.
    /// </summary>
    [Theory]
    [InlineData(30, 0f, 1.0, 1800f)]
    [InlineData(10, 0.7f, 1.0, 353f)]
    [InlineData(10, 1f, 2.0, 150f)]
    [InlineData(0, 0f, 1.0, 0f)]
    [InlineData(10, 0f, 0.0, null)]
    [InlineData(10, -1f, 1.0, null)]
    [InlineData(10, -2f, 1.0, null)]
    public void TheBuildTime_IsTheWorkOverTheSpeed_RoundedUp_AndNoneForASpeedNotAboveZero(long work, float bonus, double baseSpeed, float? seconds)
    {
        Assert.Equal(seconds, BuildingJobRules.BuildSeconds(work, bonus, baseSpeed));
    }

    /// <summary>
    /// 1 × 301 / 2 = 150.5 becomes 151. A factor of 0 gives null even for 0 seconds, so null must
    /// not be read as free.
    /// </summary>
    [Theory]
    [InlineData(1, 2.0, 301.0, 151L)]
    [InlineData(1, 1.0, 0.0, 0L)]
    [InlineData(1, 1.0, -5.0, 0L)]
    [InlineData(0, 1.0, 600.0, 0L)]
    [InlineData(1, 0.0, 600.0, null)]
    [InlineData(1, 0.0, 0.0, null)]
    public void GoldForTime_IsRoundedUp_APriceOfZeroIsFree_AndAFactorOfZeroPricesNothing(int goldForSecond, double factor, double seconds, long? gold)
    {
        var realm = new RealmData { ImmediatelyNeedGoldForSecond = goldForSecond, NeedGoldForSecondFactor = factor };

        Assert.Equal(gold, BuildingJobRules.GoldForSeconds(seconds, realm));
    }

    /// <summary>
    /// 601 / 100 = 6.01 costs 7, as a started unit is paid in full.
    /// </summary>
    [Theory]
    [InlineData(600, 100, 6L)]
    [InlineData(601, 100, 7L)]
    [InlineData(600, 0, null)]
    [InlineData(600, -5, null)]
    public void AShortfall_IsBoughtAtItsRate_RoundedUp(long shortfall, int perGold, long? gold)
    {
        Assert.Equal(gold, BuildingJobRules.GoldForShortfall(shortfall, perGold));
    }

    [Fact]
    public void TheRealmsZeroDivisors_AreNamed()
    {
        var realm = new RealmData { NeedGoldForSecondFactor = 0, BaseBuildSpeed = 1, ImmediatelyFoodPerGold = 1, ImmediatelyWoodPerGold = 0, ImmediatelyIronPerGold = 1, ImmediatelyStonePerGold = 1 };

        // The names are compared in order, the time factor before the resource rates.
        Assert.Equal(["NeedGoldForSecondFactor", "ImmediatelyWoodPerGold"], BuildingJobRules.ImmediatePurchaseFaults(realm));
    }

    /// <summary>
    /// A speed of 0 is reported only when crafting is true; without it the same realm has no fault.
    /// </summary>
    [Theory]
    [InlineData(1d, false, new string[0])]
    [InlineData(0d, false, new string[0])]
    [InlineData(0.5d, true, new string[0])]
    [InlineData(0d, true, new[] { "BaseGearCraftSpeed" })]
    [InlineData(-1d, true, new[] { "BaseGearCraftSpeed" })]
    public void TheCraftingSpeed_IsAFault_OnlyWhereACraftIsPriced(double speed, bool crafting, string[] faults)
    {
        var realm = new RealmData { NeedGoldForSecondFactor = 1, BaseBuildSpeed = 1, BaseGearCraftSpeed = speed, ImmediatelyFoodPerGold = 1, ImmediatelyWoodPerGold = 1, ImmediatelyIronPerGold = 1, ImmediatelyStonePerGold = 1 };

        Assert.Equal(faults, BuildingJobRules.ImmediatePurchaseFaults(realm, crafting));
    }

    /// <summary>
    /// Two items of 5 minutes take 60 down to 50, and one of 60 lands exactly on now. A quantity of
    /// 0 or below leaves the end as it was, so a negative one cannot lengthen the job.
    /// </summary>
    [Theory]
    [InlineData(60, 5, 2, 50)]
    [InlineData(60, 60, 1, 0)]
    [InlineData(60, 5, 0, 60)]
    [InlineData(60, 5, -3, 60)]
    public void ASpeedUp_ShortensTheEnd_NeverBeforeNow(int minutesLeft, int minutesPerItem, int quantity, int minutesAfter)
    {
        var now = new DateTime(2026, 1, 1, 0, 0, 0, DateTimeKind.Utc);

        Assert.Equal(now.AddMinutes(minutesAfter), BuildingJobRules.SpedUpEnd(now.AddMinutes(minutesLeft), minutesPerItem, quantity, now));
    }
}
