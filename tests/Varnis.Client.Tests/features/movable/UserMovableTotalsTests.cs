/*
 * Checks the sums a user's centers draw from the camps, food fields and healing wards that the
 * user owns, and the extra buildings a hall level allows. Each test places buildings through the
 * fixture, often with a level 0 one and another player's beside them, and then reads the center's
 * totals. Tests that depend on particular table figures import their rows before placing the
 * buildings that use them.
 */
using Varnis.Client.Tests.Features.City;
using Varnis.Client.Tests.Support;
using Varnis.Data;

namespace Varnis.Client.Tests.Features.Movable;

/// <summary>What a player's camps, fields and wards add up to; only the player's own buildings count.</summary>
public sealed class UserMovableTotalsTests : IDisposable
{
    private readonly MovableFixture _movable = new();

    public void Dispose() => _movable.Dispose();

    private User Me => _movable.City.MyUser;

    [Fact]
    public void FieldTotals_AddTheBuiltFieldsOfTheResource_AndNotAnotherPlayers()
    {
        _movable.Field(1);
        _movable.Field(2);
        _movable.Field(0);
        _movable.Field(2, user: CityFixture.Other);
        var fields = Me.MovableResourceCenter;

        // All keeps the level 0 field and so holds 3, while AllFoods drops it and holds 2. The
        // level total is 1 + 2, and the storage total is 1,200 because level 2 stores nothing.
        Assert.Equal(3, fields.All.Count());
        Assert.Equal(2, fields.AllFoods.Count());
        Assert.Equal(3, fields.TotalFoodLevel);
        Assert.Equal(600 + 1850, fields.TotalFoodQuantityPerHour);
        Assert.Equal(1200, fields.TotalFoodMaxQuantity);
        Assert.Equal(0, fields.TotalWoodQuantityPerHour);
    }

    [Fact]
    public void TheWardsInpatientTotal_CountsOnlyTheOwnersBuiltWards()
    {
        _movable.Ward(1);
        _movable.Ward(2);
        _movable.Ward(0);
        _movable.Ward(2, user: CityFixture.Other);

        Assert.Equal(350, Me.MovableHealingWardCenter.TotalHealingWardInpatientQuantity);
        // Levels 1 and 2 make 3; the other player's level 2 ward would have made it 5.
        Assert.Equal(3, Me.MovableHealingWardCenter.TotalLevel);
    }

    // A ward under construction stands at level 0, which the table may give a row; only built wards add room.
    [Fact]
    public void TheHospitalsRoom_AddsTheOwnersBuiltWardsOnly()
    {
        TableRows.Import(CityFixture.Tables.Hospital, TableRows.Row<HospitalData>(1, "<Level>1</Level><MaxWoundedQuantity>500</MaxWoundedQuantity>"));
        TableRows.Import(
            CityFixture.Tables.Ward,
            TableRows.Row<MovableHealingWardData>(1, "<Level>0</Level><MaxWoundedQuantity>40</MaxWoundedQuantity>"),
            TableRows.Row<MovableHealingWardData>(2, "<Level>1</Level><MaxWoundedQuantity>100</MaxWoundedQuantity>"),
            TableRows.Row<MovableHealingWardData>(3, "<Level>2</Level><MaxWoundedQuantity>250</MaxWoundedQuantity>"));
        _movable.City.Building(BuildingLevelType.Hospital, 1);
        _movable.Ward(1);
        _movable.Ward(0);
        _movable.Ward(2, user: CityFixture.Other);

        // The hospital's 500 plus 100 for the level 1 ward. Counting the level 0 row would give
        // 640, and the other player's ward would add 250 more.
        Assert.Equal(600, Me.OptionValueCenter.HospitalMaxWoundedQuantity);
    }

    [Fact]
    public void CampTotals_AddTheLevelRows_AndBusyIsTheFirstWithAWorker()
    {
        TableRows.Import(
            CityFixture.Tables.ArmyTent,
            TableRows.Row<MovableMilitaryCampData>(1, "<Level>1</Level><MaxTrainingTroopQuantity>100</MaxTrainingTroopQuantity><TrainingSpeedAccelerationRate>0.05</TrainingSpeedAccelerationRate>"),
            TableRows.Row<MovableMilitaryCampData>(2, "<Level>2</Level><MaxTrainingTroopQuantity>250</MaxTrainingTroopQuantity><TrainingSpeedAccelerationRate>0.1</TrainingSpeedAccelerationRate>"));
        var first = _movable.Camp(1);
        var second = _movable.Camp(2);
        // Worker 1 is put on the second camp and worker 2 on the first, so Busy can return the
        // first camp only by going in camp order, not worker order.
        _movable.Worker(1, second, ConstructionActionType.LevelUp, TimeSpan.FromMinutes(1));
        _movable.Worker(2, first, ConstructionActionType.LevelUp, TimeSpan.FromMinutes(1));
        var camps = Me.MovableMilitaryCampCenter;

        Assert.Equal(350, camps.TotalPlusMaxTrainingTroopQuantity);
        // The rates are floats, so 0.05 + 0.1 is compared to five decimals rather than exactly.
        Assert.Equal(0.15f, camps.TotalTrainingSpeedAccelerationRate, 5);
        Assert.Same(first, camps.Busy);
        // A camp of another player is not found through this user's center, even by its own id.
        Assert.Null(camps.GetBuilding(_movable.Camp(1, user: CityFixture.Other).Record.InstanceId));
    }

    [Fact]
    public void AtTheHallsTopLevel_TheAllowanceNowIsTheAllowanceAtTheTop()
    {
        // Each tuple is a hall level, its extra camps and its extra food fields. With the hall at
        // 2, the highest row, the present allowance and the limit must agree.
        _movable.Halls((1, 0, 0), (2, 1, 3));
        _movable.City.Building(BuildingLevelType.Hall, 2);

        Assert.Equal(2, Me.MovableMilitaryCampCenter.MaxBuildableCount);
        Assert.Equal(2, Me.MovableMilitaryCampCenter.LimitBulableCount);
        Assert.Equal(5, Me.MovableResourceCenter.MaxBuildableFoodResourceCount);
        Assert.Equal(5, Me.MovableResourceCenter.LimitBulableFoodResourceCount);
    }

    /// <summary>The extras now are the hall row's at its present level, not at its top; without a hall there are none.</summary>
    [Fact]
    public void TheExtrasNow_AreThePresentHallRowsPerKind()
    {
        _movable.Halls((1, 1, 2), (2, 3, 4));
        // The rows exist but no hall stands yet, so nothing is granted.
        Assert.Equal((0, 0), (Me.MovableMilitaryCampCenter.PlusArmyTentLimitQuantity, Me.MovableResourceCenter.PlusFoodResourceLimitQuantity));

        _movable.City.Building(BuildingLevelType.Hall, 1);

        // The hall at level 1 grants 1 camp and 2 food fields. The 3 and 4 of the level 2 row must
        // not show, and the kinds the rows leave out stay at 0.
        Assert.Equal((1, 2, 0, 0, 0, 0), (Me.MovableMilitaryCampCenter.PlusArmyTentLimitQuantity, Me.MovableResourceCenter.PlusFoodResourceLimitQuantity,
            Me.MovableResourceCenter.PlusWoodResourceLimitQuantity, Me.MovableResourceCenter.PlusStoneResourceLimitQuantity,
            Me.MovableResourceCenter.PlusIronResourceLimitQuantity, Me.MovableHealingWardCenter.PlusWardLimitQuantity));
    }
}
