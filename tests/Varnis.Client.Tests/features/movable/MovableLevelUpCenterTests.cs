/*
 * Tests the rules that decide whether a movable building can level up, how long it takes and what
 * finishing at once costs. Each test arranges bonuses, food, halls, items or workers through the
 * fixture, then reads the building's LevelUpCenter, whose answers come from the table rows of the
 * current level. Unless a test changes it, the local hall is level 3, which meets the level-1
 * camp's requirement and leaves the other conditions to decide.
 */
using Varnis.Client.Tests.Features.City;
using Varnis.Client.Tests.Support;
using Varnis.Data;

namespace Varnis.Client.Tests.Features.Movable;

/// <summary>The level-up rules of a camp (level-1 step: 1,000 food and 10 minutes, a level-3 hall) and of a food field.</summary>
public sealed class MovableLevelUpCenterTests : IDisposable
{
    private readonly MovableFixture _movable = new();
    private readonly EngineLogLines _log = new();

    public MovableLevelUpCenterTests() => _movable.City.Building(BuildingLevelType.Hall, 3);

    private CityFixture City => _movable.City;

    public void Dispose()
    {
        _movable.Dispose();
        _log.Dispose();
    }

    /// <summary>
    /// Against a cost of 1,000, holding 400 leaves 600 missing, or 6 gold; a negative holding is
    /// charged as none, so 10 and not more. The percentage applies before the flat amount: 1,000
    /// halved less 100 is 400, where the other order would give 450.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 400, 1000, true, 6)]
    [InlineData(0f, 0f, -50, 1000, true, 10)]
    [InlineData(0f, 0f, 1000, 1000, false, 0)]
    [InlineData(-0.5f, 0f, 400, 500, true, 1)]
    [InlineData(-0.5f, -100f, 400, 400, false, 0)]
    public void MissingResources_AreBoughtAtTheRealmsRate_AfterTheDiscounts(float percent, float flat, long food, int cost, bool lacking, long gold)
    {
        City.Bonus(OptionType.BuildDiscountFoodPercent, percent);
        City.Bonus(OptionType.BuildDiscountFoodPlus, flat);
        City.Points(food: food);
        var level = _movable.Camp(1).LevelUpCenter;

        Assert.Equal(cost, level.DiscountedFoodCost);
        Assert.Equal(lacking, level.FoodLacking);
        Assert.Equal(!lacking, level.ResourceCondition);
        Assert.Equal(gold, level.ResourceGoldCost);
        // The 150 is the time part: 600 seconds less 300 free, at half a gold each.
        Assert.Equal(150 + gold, level.RequireGoldCost);
    }

    /// <summary>
    /// A bonus of 1 doubles the speed, so 600 seconds become 600 / (1 + 1) = 300. Before the start,
    /// exactly 300 seconds still counts as free.
    /// </summary>
    [Theory]
    [InlineData(0f, 600f, false)]
    [InlineData(1f, 300f, true)]
    public void TheLevelUpTime_FollowsTheSpeedBonus_AndFitsTheFreeSpanOrNot(float speed, float seconds, bool free)
    {
        City.Bonus(OptionType.BuildSpeedPercent, speed);
        var level = _movable.Camp(1).LevelUpCenter;

        Assert.Equal(seconds, level.RequireProgressTime);
        Assert.Equal(free, level.FreeImmeditelyApply);
    }

    /// <summary>
    /// Once the job runs the boundary is strict: with exactly 300 seconds left it is not free,
    /// although it costs 0 gold. At 301 the one second beyond costs half a gold, expected as 1.
    /// </summary>
    [Theory]
    [InlineData(299.5, true, 0)]
    [InlineData(300, false, 0)]
    [InlineData(301, false, 1)]
    public void WhileLevellingUp_ATimeLeftWithinTheFreeSeconds_IsFreeToFinish(double secondsLeft, bool free, long gold)
    {
        var camp = _movable.Camp(1);
        _movable.Worker(1, camp, ConstructionActionType.LevelUp, TimeSpan.FromSeconds(secondsLeft));

        Assert.True(camp.LevelUpCenter.Doing);
        Assert.Equal(free, camp.LevelUpCenter.FreeCompleteStatus);
        Assert.Equal(free, camp.FreeCompleteStatus);
        Assert.Equal(gold, camp.LevelUpCenter.RequireGoldCost);
    }

    [Fact]
    public void TheHighestLevel_IsTheHighestRequisiteLevel_AndALevelBeyondItIsAtTheTopToo()
    {
        // The camp's requisite rows are levels 0, 1 and 3: three rows, but the top is 3, not 2.
        Assert.Equal(3, _movable.Camp(2).LevelUpCenter.MaxLevel);
        Assert.False(_movable.Camp(2).LevelUpCenter.IsMaxLevel);

        // Level 4 lies above the top of 3, so the check must not be a plain equality with the
        // highest level.
        var beyond = _movable.Camp(4).LevelUpCenter;
        Assert.True(beyond.IsMaxLevel);
        Assert.False(beyond.PossibleLevelup);
        Assert.False(beyond.PossibleImmediatelyLevelup);
        Assert.False(beyond.AvailableLevelUp);
    }

    [Fact]
    public void ALevelWithoutACostRow_GivesNothingZeroAndFalse_AndIsReportedOnce()
    {
        // Camp costs exist for levels 0 to 2 only. The reads repeat over three rounds because the
        // missing row may be logged once, not on each read.
        var level = _movable.Camp(3).LevelUpCenter;

        for (var frame = 0; frame < 3; frame++)
        {
            Assert.Null(level.CurrentCostData);
            Assert.Equal(0, level.DiscountedFoodCost);
            Assert.Equal(0f, level.RequireProgressTime);
            Assert.Equal(0, level.RequireGoldCost);
            Assert.Empty(level.RequisiteStackableList);
            Assert.False(level.FreeImmeditelyApply);
            Assert.False(level.PossibleLevelup);
        }

        Assert.Single(_log.Containing("NOT EXIST : MovableMilitaryCampLevelUpCenter"));
    }

    [Fact]
    public void ARequirement_IsMetOnlyByTheOwnersOwnHall()
    {
        // The step needs hall 3. The local hall falls to 2 while the other player's stands at 9,
        // so mixing up owners would turn both answers around.
        City.Building(BuildingLevelType.Hall, 2);
        City.Building(BuildingLevelType.Hall, 9, user: CityFixture.Other);

        Assert.False(_movable.Camp(1).LevelUpCenter.BuildingCondition);
        Assert.True(_movable.Camp(1, user: CityFixture.Other).LevelUpCenter.BuildingCondition);
    }

    [Fact]
    public void AnItemNeverHeld_IsListedWithNone_BlocksTheLevelUp_AndIsPricedByItsPurchaseGold()
    {
        TableRows.Import(
            CityFixture.Tables.Stackable,
            TableRows.Row<StackableData>(501, "<IsPurchaseByGold>true</IsPurchaseByGold><PurchaseGold>7</PurchaseGold>"),
            TableRows.Row<StackableData>(502, "<IsPurchaseByGold>false</IsPurchaseByGold>"));
        // Only item 501 can be bought with gold: 3 × 7 = 21. Item 502 adds nothing to the price
        // but is still listed and missing. With 5,000 food and a level-3 hall, the items are the
        // only obstacle.
        MovableFixture.CampItems("<StackableKey1>501</StackableKey1><StackableQuantity1>3</StackableQuantity1><StackableKey2>502</StackableKey2><StackableQuantity2>1</StackableQuantity2>");
        City.Points(food: 5000);
        var level = _movable.Camp(1).LevelUpCenter;

        Assert.Equal([(501L, 0L, 3), (502L, 0L, 1)], level.RequisiteStackableList);
        Assert.False(level.StackableCondition);
        Assert.False(level.PossibleLevelup);
        Assert.Equal(21, level.StackableGoldCost);
        Assert.Equal(150 + 21, level.RequireGoldCost);
    }

    [Fact]
    public void AvailableLevelUp_IgnoresResources_ButNotBusyWorkers()
    {
        var camp = _movable.Camp(1);
        Assert.True(camp.LevelUpCenter.FoodLacking);
        Assert.True(camp.LevelUpCenter.AvailableLevelUp);

        // The worker is busy on a different building, which is enough to rule out a normal
        // level-up but not an immediate one.
        _movable.Worker(1, _movable.Field(1), ConstructionActionType.LevelUp, TimeSpan.FromHours(1));

        Assert.False(camp.LevelUpCenter.AvailableLevelUp);
        Assert.True(camp.LevelUpCenter.PossibleImmediatelyLevelup);
    }

    [Fact]
    public void DuringATearDown_ACampsLevelUpTimeShowsTheTearDown_AndAFieldsShowsNothing()
    {
        var camp = _movable.Camp(1);
        var field = _movable.Field(1);
        // Both buildings get the same kind of job with the same time left, so the differing
        // results come from the building kinds. The camp reports the 3 minutes even though it does
        // not count as levelling up.
        _movable.Worker(1, camp, ConstructionActionType.TearDown, TimeSpan.FromMinutes(3));
        _movable.Worker(2, field, ConstructionActionType.TearDown, TimeSpan.FromMinutes(3));

        Assert.Equal(TimeSpan.FromMinutes(3), camp.LevelUpCenter.RemainTime);
        Assert.Equal(TimeSpan.Zero, field.LevelUpCenter.RemainTime);
        Assert.False(camp.LevelUpCenter.Doing);
    }
}
