/*
 * Checks the figures and permissions that a building's LevelCenter derives from cost rows,
 * requirement rows, realm settings, bonuses, resources and workers. The constructor imports the
 * academy's tables and gives the player a level-2 hall; each test then changes bonuses, points or
 * buildings through CityFixture and reads the results. Tests that need other realm values create a
 * second CityFixture of their own.
 */
using Varnis.Client.Tests.Support;
using Varnis.Data;

namespace Varnis.Client.Tests.Features.City;

/// <summary>
/// The level rules of an academy whose level-1 row costs 1,000 food and 10 minutes of work, in a realm where a gold
/// buys 100 food and a second costs half a gold, with 300 free seconds.
/// </summary>
public sealed class BuildingLevelCenterTests : IDisposable
{
    private readonly CityFixture _city = new();

    public BuildingLevelCenterTests()
    {
        // TimeCost is in minutes, so level 1 takes 600 s and level 2 takes 1800 s. Level 3 has no
        // cost row, which the test for missing costs relies on.
        TableRows.Import(
            CityFixture.Tables.BuildingCost,
            TableRows.Row<BuildingCostData>(1, "<BuildingLevelType>Academy</BuildingLevelType><BuildingType>Academy</BuildingType><Level>1</Level><FoodCost>1000</FoodCost><TimeCost>10</TimeCost>"),
            TableRows.Row<BuildingCostData>(2, "<BuildingLevelType>Academy</BuildingLevelType><BuildingType>Academy</BuildingType><Level>2</Level><FoodCost>2000</FoodCost><TimeCost>30</TimeCost>"));
        // Level 1 requires a hall of level 2, levels 2 and 3 require nothing. The rows reach level
        // 3, the maximum the permission test expects.
        TableRows.Import(
            CityFixture.Tables.BuildingRequisite,
            TableRows.Row<BuildingRequisiteData>(1, "<BuildingLevelType>Academy</BuildingLevelType><Level>1</Level><RequiredBuildingLevelType>Hall</RequiredBuildingLevelType><RequiredBuildingLevel>2</RequiredBuildingLevel>"),
            TableRows.Row<BuildingRequisiteData>(2, "<BuildingLevelType>Academy</BuildingLevelType><Level>2</Level>"),
            TableRows.Row<BuildingRequisiteData>(3, "<BuildingLevelType>Academy</BuildingLevelType><Level>3</Level>"));
        // Meets the level-1 requirement by default, so a test that wants it unmet has to lower the
        // hall itself.
        _city.Building(BuildingLevelType.Hall, 2);
    }

    private Building Academy(int level = 1) => _city.Building(BuildingLevelType.Academy, level);

    /// <summary>
    /// The two bonuses are added before dividing: 600 / (1 + 0.5 + 0.5) = 300. With 0.7 the result
    /// is 600 / 1.7 = 352.9, rounded up to 353.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 600f)]
    [InlineData(1f, 0f, 300f)]
    [InlineData(0.5f, 0.5f, 300f)]
    [InlineData(0.7f, 0f, 353f)]
    public void TheBuildTime_IsTheWorkOverTheSpeedBonuses_InWholeSecondsRoundedUp(float build, float buildAndResearch, float seconds)
    {
        _city.Bonus(OptionType.BuildSpeedPercent, build);
        _city.Bonus(OptionType.BuildAndResearchSpeedPercent, buildAndResearch);

        Assert.Equal(seconds, Academy().LevelCenter.RequireProgressTime);
    }

    /// <summary>
    /// With 400 food, 600 of 1000 are missing, which at 100 food per gold costs 6. The percentage
    /// is applied before the flat amount: 1000 x 0.5 - 100 = 400, where the other order would give
    /// 450. A full discount leaves a cost of 0 and nothing lacking, even with no food held.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 400, 1000, true, 6)]
    [InlineData(0f, 0f, -50, 1000, true, 10)]
    [InlineData(0f, 0f, 1000, 1000, false, 0)]
    [InlineData(-0.5f, 0f, 400, 500, true, 1)]
    [InlineData(-0.5f, -100f, 400, 400, false, 0)]
    [InlineData(-1f, 0f, 0, 0, false, 0)]
    public void MissingResources_AreBoughtAtTheRealmsRate_AfterTheDiscounts(float percent, float flat, long food, int cost, bool lacking, long gold)
    {
        _city.Bonus(OptionType.BuildDiscountFoodPercent, percent);
        _city.Bonus(OptionType.BuildDiscountFoodPlus, flat);
        _city.Points(food: food);
        var level = Academy().LevelCenter;

        Assert.Equal(cost, level.DiscountedFoodCost);
        Assert.Equal(lacking, level.FoodLacking);
        Assert.Equal(!lacking, level.ResourceCondition);
        Assert.Equal(gold, level.ResourceGoldCost);
    }

    [Fact]
    public void NotRunning_TheGoldToFinishIsTheTimeBeyondTheFreeSecondsPlusTheMissingResources()
    {
        _city.Points(food: 400);
        var level = Academy().LevelCenter;

        // Work of 600 s less 300 free seconds leaves 300 s at half a gold, so 150; the 600 missing
        // food add 6.
        Assert.Equal(150 + 6, level.RequireGoldCost);
        Assert.False(level.FreeImmeditelyApply);
        // Level 2 takes 1800 s, and 1500 s beyond the free ones cost 750. The resource part
        // remains the 6 gold of the current level's cost.
        Assert.Equal(750 + 6, level.GetRequireGoldCostByLevel(2));
        Assert.Equal(1800f, level.GetRequireProgressTimeByLevel(2));
        // A level without a cost row yields a time of 0 instead of throwing.
        Assert.Equal(0f, level.GetRequireProgressTimeByLevel(9));
    }

    /// <summary>
    /// The time left must be strictly below 300 s to be free: at exactly 300 the price is already
    /// 0, yet the job is not free to finish. One second beyond costs half a gold, rounded up to 1,
    /// and 200 s beyond cost 100.
    /// </summary>
    [Theory]
    [InlineData(299.5, true, 0)]
    [InlineData(300, false, 0)]
    [InlineData(301, false, 1)]
    [InlineData(500, false, 100)]
    public void WhileRunning_ATimeLeftWithinTheFreeSeconds_IsFreeToFinish(double secondsLeft, bool free, long gold)
    {
        var academy = Academy();
        // A worker whose target is the academy is what puts the level-up in the running state; the
        // price then follows the time left, with no resources added.
        _city.Worker(1, target: academy, left: TimeSpan.FromSeconds(secondsLeft));

        Assert.True(academy.LevelCenter.Doing);
        Assert.Equal(free, academy.LevelCenter.FreeCompleteStatus);
        Assert.Equal(free, ((SuperBuilding)academy).FreeUp);
        Assert.Equal(gold, academy.LevelCenter.RequireGoldCost);
    }

    /// <summary>
    /// Doubling the speed brings 600 s down to 300 s, which equals the free seconds and counts as
    /// free for a job not yet started, unlike a running one with 300 s left. No food is set, so the
    /// whole 1000 is missing and costs 10 gold.
    /// </summary>
    [Fact]
    public void AJobThatWouldBeFree_StillPaysForMissingResources()
    {
        _city.Bonus(OptionType.BuildSpeedPercent, 1f);
        _city.Bonus(OptionType.FreeCompleteSecondsPlus, 0f);
        var level = Academy().LevelCenter;

        Assert.True(level.FreeImmeditelyApply);
        Assert.Equal(10, level.RequireGoldCost);
    }

    /// <summary>
    /// In the second case the hall is too low; in the third the requirements are met but level 3 is
    /// the maximum, so the level-up is still refused.
    /// </summary>
    [Theory]
    [InlineData(1, 2, true, true)]
    [InlineData(1, 1, false, false)]
    [InlineData(3, 2, true, false)]
    public void ThePermissions_FollowTheRequirementsAndTheMaximumLevel(int level, int hallLevel, bool condition, bool available)
    {
        // Sets the player's hall again, taking the place of the level-2 hall from the constructor.
        _city.Building(BuildingLevelType.Hall, hallLevel);
        var academy = Academy(level).LevelCenter;

        Assert.Equal(3, academy.MaxLevel);
        Assert.Equal(level == 3, academy.IsMaxLevel);
        Assert.Equal(condition, academy.BuildingCondition);
        Assert.Equal(available, academy.AvailableLevelUp);
        Assert.Equal(available, academy.PossibleLevelupClick);
        Assert.Equal(available, academy.PossibleImmediatelyLevelup);
    }

    [Fact]
    public void ARequirement_IsMetOnlyByTheOwnersOwnBuilding()
    {
        // The player's own hall falls short of level 2, so the requirement could only be met by
        // the other user's level-9 hall, which must not count.
        _city.Building(BuildingLevelType.Hall, 1);
        _city.Building(BuildingLevelType.Hall, 9, user: CityFixture.Other);

        Assert.False(Academy().LevelCenter.BuildingCondition);
        Assert.False(Academy().LevelCenter.AvailableLevelUp);
    }

    [Fact]
    public void AvailableLevelUp_IgnoresResources_ButNotBusyWorkers()
    {
        var academy = Academy();
        // No food was given, so this pair shows that a shortage alone does not block
        // AvailableLevelUp.
        Assert.True(academy.LevelCenter.FoodLacking);
        Assert.True(academy.LevelCenter.AvailableLevelUp);

        // The worker is busy on the hall, not the academy, and still blocks it.
        // PossibleLevelupClick stays true, so the two permissions must not be used for one
        // another.
        _city.Worker(1, target: _city.Building(BuildingLevelType.Hall, 2), left: TimeSpan.FromHours(1));

        Assert.False(academy.LevelCenter.AvailableLevelUp);
        Assert.True(academy.LevelCenter.PossibleLevelupClick);
    }

    [Fact]
    public void ALevelWithoutACostRow_GivesZeroCostsAndNoPermission()
    {
        var level = Academy(3).LevelCenter;

        Assert.Null(level.CurrentCostData);
        Assert.Equal(0, level.DiscountedFoodCost);
        Assert.Equal(0f, level.RequireProgressTime);
        Assert.Equal(0, level.RequireGoldCost);
        Assert.Empty(level.RequisiteStackableList);
        // The zero time of a missing row must not be taken for a job short enough to be free.
        Assert.False(level.FreeImmeditelyApply);
        Assert.False(level.PossibleFreeImmediatelyLevelup);
    }

    [Fact]
    public void ItemRequirements_ListTwoPairsAtMost_WithPlaceholdersForItemsNeverHeld_AndBuyThoseSoldForGold()
    {
        TableRows.Import(
            CityFixture.Tables.Stackable,
            TableRows.Row<StackableData>(501, "<IsPurchaseByGold>true</IsPurchaseByGold><PurchaseGold>7</PurchaseGold>"),
            TableRows.Row<StackableData>(502, "<IsPurchaseByGold>false</IsPurchaseByGold>"));
        // Run after the item rows are imported, so that items 501 and 502 have placeholders
        // although the player never held them.
        _city.Managers.BuildDummies();
        // The row names three item pairs, and the third repeats item 501 with a quantity of 9. The
        // expected list ends after two pairs, so those 9 add neither an entry nor any gold.
        TableRows.Import(
            CityFixture.Tables.BuildingCost,
            TableRows.Row<BuildingCostData>(1, "<BuildingLevelType>Academy</BuildingLevelType><BuildingType>Academy</BuildingType><Level>1</Level><TimeCost>10</TimeCost>"
                + "<StackableKey1>501</StackableKey1><StackableQuantity1>3</StackableQuantity1><StackableKey2>502</StackableKey2><StackableQuantity2>1</StackableQuantity2>"
                + "<StackableKey3>501</StackableKey3><StackableQuantity3>9</StackableQuantity3>"));
        var level = Academy().LevelCenter;

        Assert.Equal([(501L, 3), (502L, 1)], level.RequisiteStackableList.Select(static pair => (pair.Stackable.DataKey, pair.Quantity)));
        Assert.False(level.StackableCondition);
        // Three of item 501 at 7 gold each; item 502 is not sold for gold and adds nothing to the
        // sum.
        Assert.Equal(21, level.StackableGoldCost);
    }

    [Theory]
    [InlineData("<NeedGoldForSecondFactor>0</NeedGoldForSecondFactor><ImmediatelyNeedGoldForSecond>1</ImmediatelyNeedGoldForSecond>", "NeedGoldForSecondFactor")]
    [InlineData("<NeedGoldForSecondFactor>1</NeedGoldForSecondFactor><ImmediatelyNeedGoldForSecond>1</ImmediatelyNeedGoldForSecond><ImmediatelyFoodPerGold>0</ImmediatelyFoodPerGold>", "ImmediatelyFoodPerGold")]
    public void ARealmRowWithAZeroDivisor_MakesImmediatePurchaseUnavailable(string divisors, string fault)
    {
        // The other rates are set to 1 so that the tested zero is the one fault reported. The food
        // rate is appended only when the case has not already supplied it, which avoids the
        // element appearing twice.
        using var city = new CityFixture(divisors + "<BaseBuildSpeed>1</BaseBuildSpeed><ImmediatelyWoodPerGold>1</ImmediatelyWoodPerGold>"
            + "<ImmediatelyIronPerGold>1</ImmediatelyIronPerGold><ImmediatelyStonePerGold>1</ImmediatelyStonePerGold>"
            + (fault == "ImmediatelyFoodPerGold" ? string.Empty : "<ImmediatelyFoodPerGold>1</ImmediatelyFoodPerGold>"));
        // With the hall requirement met, the refusal below comes from the realm row and not from a
        // missing building.
        city.Building(BuildingLevelType.Hall, 2);
        var level = city.Building(BuildingLevelType.Academy, 1).LevelCenter;

        Assert.False(level.ImmediatePurchaseAvailable);
        Assert.False(level.PossibleImmediatelyLevelup);
        // A price of 0 here does not mean free; ImmediatePurchaseAvailable has to be read along
        // with it.
        Assert.Equal(0, level.RequireGoldCost);
        Assert.Equal([fault], Shared.BuildingJobRules.ImmediatePurchaseFaults(city.MyUser.OptionValueCenter.RealmData));
    }

    /// <summary>
    /// Dividing by a speed of zero has no result, so the time is reported as 0. Although 0 lies
    /// below the 300 free seconds, the job is neither free nor open to immediate purchase.
    /// </summary>
    [Fact]
    public void ABuildSpeedOfZero_GivesNoBuildTime_NotAnInstantOne()
    {
        using var city = new CityFixture("<BaseBuildSpeed>0</BaseBuildSpeed><BaseFreeCompleteSeconds>300</BaseFreeCompleteSeconds>");
        city.Building(BuildingLevelType.Hall, 2);
        var level = city.Building(BuildingLevelType.Academy, 1).LevelCenter;

        Assert.Equal(0f, level.RequireProgressTime);
        Assert.False(level.FreeImmeditelyApply);
        Assert.False(level.ImmediatePurchaseAvailable);
    }

    public void Dispose() => _city.Dispose();
}
