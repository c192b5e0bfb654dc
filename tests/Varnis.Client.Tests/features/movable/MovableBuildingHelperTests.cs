/*
 * Exercises the static helper that answers questions about kinds of movable building for the local
 * player. The helper reads the imported tables and the managers' current records, so a test first
 * arranges halls, bonuses, food, buildings or workers through the fixture and then calls it
 * directly, with no publish pass in between. xUnit creates a new instance for each test case, so
 * the hall rows are loaded before it and the fixture is disposed after it.
 */
using Varnis.Client.Tests.Features.City;
using Varnis.Client.Tests.Support;
using Varnis.Data;

namespace Varnis.Client.Tests.Features.Movable;

/// <summary>The kind rules for the local player: build rows, gold, allowances per hall level, locks, experience and slot records.</summary>
public sealed class MovableBuildingHelperTests : IDisposable
{
    private readonly MovableFixture _movable = new();

    /// <summary>
    /// Rows are hall level, extra camps, extra food fields. The extras are totals for that level,
    /// not steps to add up: a level-3 hall allows 1 base camp + 1 = 2, not 1 + 0 + 1 + 1.
    /// </summary>
    public MovableBuildingHelperTests() => _movable.Halls((1, 0, 0), (2, 1, 1), (3, 1, 2), (4, 3, 2));

    private CityFixture City => _movable.City;

    public void Dispose() => _movable.Dispose();

    [Fact]
    public void AKindWithoutBuildRows_BuildsAtItsFirstLevelUpsCostsInTenMinutes_AfterItsFirstRequirementsBuildingAtLevelOne()
    {
        // The field kind has no level-0 row, so its level-1 rows (100 food, 5 minutes, level-4
        // hall) are the source. The food cost and building type are kept, while level, minutes and
        // hall level become 0, 10 and 1.
        var cost = MovableBuildingHelper.GetBuildCostData(MovableBuildingLevelType.FoodResource)!;
        var requirement = MovableBuildingHelper.GetBuildRequirementData(MovableBuildingLevelType.FoodResource)!;

        Assert.Equal((0, 100, 10), (cost.Level, cost.FoodCost, cost.TimeCost));
        Assert.Equal((0, BuildingLevelType.Hall, 1), (requirement.Level, requirement.RequiredBuildingLevelType, requirement.RequiredBuildingLevel));
        // The table row must still say 5 minutes: the substituted values may not be written into
        // the shared row.
        Assert.Equal(5, CityFixture.Tables.MovableBuildingCost.Find(4)!.TimeCost);
        Assert.Equal(500, MovableBuildingHelper.GetBuildCostData(MovableBuildingLevelType.MilitaryCamp)!.FoodCost);
    }

    /// <summary>
    /// A camp's 1 minute fits the 300 free seconds, so only missing food costs gold: 500 / 100 = 5,
    /// and still 5 when the holding is negative. A field's 600 seconds leave 300 to pay at half a
    /// gold, giving 150. Halving the camp's cost leaves 250 food, or 2.5 gold, expected as 3.
    /// </summary>
    [Theory]
    [InlineData(MovableBuildingLevelType.MilitaryCamp, 500, 0, true, 0)]
    [InlineData(MovableBuildingLevelType.MilitaryCamp, 0, 0, true, 5)]
    [InlineData(MovableBuildingLevelType.MilitaryCamp, -5, 0, true, 5)]
    [InlineData(MovableBuildingLevelType.FoodResource, 100, 0, false, 150)]
    [InlineData(MovableBuildingLevelType.MilitaryCamp, 0, -0.5f, true, 3)]
    public void AnImmediateBuild_CostsTheTimeBeyondTheFreeSpanAndTheDiscountedShortfall(MovableBuildingLevelType kind, long food, float discount, bool free, long gold)
    {
        City.Bonus(OptionType.BuildDiscountFoodPercent, discount);
        City.Points(food: food);

        Assert.Equal(free, MovableBuildingHelper.FreeCompleteApply(kind));
        Assert.Equal(gold, MovableBuildingHelper.GetRequireGoldCost(kind));
    }

    /// <summary>
    /// Columns are hall, own camps, allowed now, allowed at the highest hall, next growth, locked.
    /// Hall 1 is locked because the camp's level-0 requisite asks for hall 2; hall 2 with two camps
    /// is locked because the allowance of 2 is used up. From hall 2 the next growth skips level 3,
    /// which adds nothing, and at hall 4 it is 0.
    /// </summary>
    [Theory]
    [InlineData(1, 0, 1, 4, 2, true)]
    [InlineData(2, 0, 2, 4, 4, false)]
    [InlineData(2, 2, 2, 4, 4, true)]
    [InlineData(3, 1, 2, 4, 4, false)]
    [InlineData(4, 1, 4, 4, 0, false)]
    public void TheAllowance_GrowsWithTheHall_AndAKindIsLockedByItsRequirementOrItsCount(int hall, int camps, int enable, int limit, int next, bool locked)
    {
        City.Building(BuildingLevelType.Hall, hall);
        for (var i = 0; i < camps; i++)
        {
            _movable.Camp(1);
        }

        // Another player's camp must not enter the built count or use up the allowance.
        _movable.Camp(5, user: CityFixture.Other);

        Assert.Equal(camps, MovableBuildingHelper.GetBuiltCount(MovableBuildingLevelType.MilitaryCamp));
        Assert.Equal(enable, MovableBuildingHelper.GetBuildEnableCount(MovableBuildingLevelType.MilitaryCamp));
        Assert.Equal(limit, MovableBuildingHelper.GetBuildLimitCount(MovableBuildingLevelType.MilitaryCamp));
        Assert.Equal(next, MovableBuildingHelper.GetNextBuldableCountByHallData(MovableBuildingLevelType.MilitaryCamp));
        Assert.Equal(locked, MovableBuildingHelper.IsLock(MovableBuildingLevelType.MilitaryCamp));
    }

    [Fact]
    public void AValueOutsideTheKinds_IsAProgrammingError()
    {
        // The count methods reject an undefined kind, while the experience lookup answers it with
        // zeros. The message is compared as spelled, so correcting its wording breaks this test.
        var error = Assert.Throws<ArgumentOutOfRangeException>(() => MovableBuildingHelper.GetBuildEnableCount((MovableBuildingLevelType)99));
        Assert.Contains("Invalide Type = 99", error.Message, StringComparison.Ordinal);
        Assert.Equal((0, 0), MovableBuildingHelper.GetExpAndPower((MovableBuildingLevelType)99, 1));
    }

    [Fact]
    public void BusyCount_CountsKindsWithAWorkerAtWork_NotBuildings()
    {
        // Two fields with a worker each still count as one busy kind; the camp below adds the
        // second.
        _movable.Worker(1, _movable.Field(1), ConstructionActionType.LevelUp, TimeSpan.FromMinutes(5));
        _movable.Worker(2, _movable.Field(1), ConstructionActionType.LevelUp, TimeSpan.FromMinutes(5));
        Assert.Equal(1, MovableBuildingHelper.BusyCount);

        _movable.Worker(3, _movable.Camp(1), ConstructionActionType.LevelUp, TimeSpan.FromMinutes(5));
        Assert.Equal(2, MovableBuildingHelper.BusyCount);
    }

    [Fact]
    public void TheExperienceOfAllLowerLevels_AddsUp_AndALevelWithoutARowGivesNothing()
    {
        // The level-2 row holds 7 experience and 20 power, and this pair carries power first. The
        // accumulated pair carries experience first: 5 from level 1, then level 2's own 20 power.
        // Level 3 has no row, so even the lower levels' experience is dropped.
        Assert.Equal((20, 7), MovableBuildingHelper.GetExpAndPower(MovableBuildingLevelType.FoodResource, 2));
        Assert.Equal((5, 20), MovableBuildingHelper.GetAccumulatedExpAndPower(MovableBuildingLevelType.FoodResource, 2));
        Assert.Equal((0, 0), MovableBuildingHelper.GetAccumulatedExpAndPower(MovableBuildingLevelType.FoodResource, 3));
    }

    [Fact]
    public void TheEffectLines_ShowTheFiguresAndTheirSignedChange()
    {
        TableRows.Import(
            CityFixture.Tables.ArmyTent,
            TableRows.Row<MovableMilitaryCampData>(1, "<Level>1</Level><MaxTrainingTroopQuantity>1000</MaxTrainingTroopQuantity><TrainingSpeedAccelerationRate>0.05</TrainingSpeedAccelerationRate>"),
            TableRows.Row<MovableMilitaryCampData>(2, "<Level>2</Level><MaxTrainingTroopQuantity>2250</MaxTrainingTroopQuantity><TrainingSpeedAccelerationRate>0.05</TrainingSpeedAccelerationRate>"));

        var camp = MovableBuildingHelper.GetEffectList(MovableBuildingLevelType.MilitaryCamp, 1, 2);
        Assert.Equal(("1,000", "2,250", "+1,250"), (camp[0].Current, camp[0].Next, camp[0].Change));
        Assert.Equal(("+5.0%", "+5.0%", string.Empty), (camp[1].Current, camp[1].Next, camp[1].Change));
        // Hourly yield goes from 600 to 1,850 and capacity from 1,200 to 0, so a falling figure
        // keeps its minus sign.
        Assert.Equal(["+1,250", "-1,200"], MovableBuildingHelper.GetEffectList(MovableBuildingLevelType.FoodResource, 1, 2).Select(static line => line.Change));
        Assert.Equal(["+1,000", "+5.0%"], MovableBuildingHelper.GetEffectList(MovableBuildingLevelType.MilitaryCamp, 1).Select(static line => line.Value));
        // The ward table ends at level 2; without the next level's row there are no lines at all.
        Assert.Empty(MovableBuildingHelper.GetEffectList(MovableBuildingLevelType.HealingWard, 2, 3));
    }

    [Fact]
    public void SlotRecords_AreMadeOnlyForTheLocalPlayersBuildings_EmptyForADeletedOne()
    {
        var camp = _movable.Camp(1, id: 61);
        // The object is fetched while the field is live, then a second record with the same id
        // marks it deleted. Its slot must still get a record, with instance id 0, so that the slot
        // is emptied.
        var deleted = _movable.Field(1, slot: MovableFixture.LockedSlot, id: 62);
        _movable.Field(1, slot: MovableFixture.LockedSlot, id: 62, deleted: true);
        var others = _movable.Ward(1, user: CityFixture.Other);

        var records = MovableBuildingHelper.GenerateMovableBuildingSlotDataRecord([camp, deleted, others]);

        Assert.Equal([(MovableFixture.OpenSlot, 61L), (MovableFixture.LockedSlot, 0L)], records.Select(static record => (record.SlotDataKey, record.InstanceId)));
    }
}
