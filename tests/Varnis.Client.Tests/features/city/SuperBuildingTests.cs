/*
 * Checks the wrapper that lets a fixed building and a movable one be handled as one type. Tests
 * put records into the fixture's managers and convert the objects they get back, which yields the
 * wrapper kept for that object. Through it they read the name, model path, worker state and
 * level-up state, which come from the imported table rows and the other records in the city. Rows
 * and records are set up before the properties are read.
 */
using Varnis.Client.Tests.Support;
using Varnis.Data;
using Varnis.Shared.DataRecords;

namespace Varnis.Client.Tests.Features.City;

public sealed class SuperBuildingTests : IDisposable
{
    private readonly CityFixture _city = new();

    [Fact]
    public void ConversionsOfOneBuilding_GiveOneWrapper_EqualToAnotherWrapperOfIt_AndToTheBuilding()
    {
        var hall = _city.Building(BuildingLevelType.Hall, 1);
        SuperBuilding first = hall;
        SuperBuilding again = hall;
        // A wrapper made by hand is another object but must be equal and have the same hash, so
        // either can stand for the building in a set or as a key.
        var second = new SuperBuilding(hall, null, null, null);
        // Held in a Building? variable, so the comparisons below cover a building that is missing,
        // not just a null literal.
        Building? none = null;

        Assert.Same(first, again);
        Assert.NotSame(first, second);
        Assert.True(first == second);
        Assert.Equal(first.GetHashCode(), second.GetHashCode());
        Assert.True(first == hall);
        Assert.False(first == none);
        Assert.True(first != none);
        Assert.False(first == (SuperBuilding)_city.Building(BuildingLevelType.Academy, 1));
    }

    [Fact]
    public void AMovableBuilding_IsNamedWithItsLevel_AndWorkersFindItByItsKind()
    {
        // The record's key 9 picks this row, which gives the name and the path; the path ends in
        // "_01" although the level is 3.
        TableRows.Import(CityFixture.Tables.MovableBuilding, TableRows.Row<MovableBuildingData>(9, "<DisplayName>Farm</DisplayName><PrefabPath>building/farm</PrefabPath>"));
        _city.Managers.MovableResourceManager.Upsert([new MovableResourceDataRecord { InstanceId = 70, Key = 9, Level = 3, UserInstanceId = CityFixture.Me }]);
        SuperBuilding field = _city.Managers.MovableResourceManager.FindByInstanceId(70)!;
        // The worker points at the field by target type and instance id 70 together, and its
        // action type decides which of TearDown and LevelUp is true.
        _city.Managers.ConstructionWorkerManager.Upsert(
            [new ConstructionWorkerDataRecord { InstanceId = 1, UserInstanceId = CityFixture.Me, ActionType = ConstructionActionType.TearDown, TargetType = ConstructionTargetType.MovableResource, TargetInstanceId = 70, EndTime = CityFixture.Now.AddHours(1) }]);
        _city.Publish();

        Assert.Equal("Lv.3 Farm", field.Name.DisplayNameWithLevel);
        Assert.Equal("building/farm_01", field.PrefabPath);
        Assert.Equal("MovableResourceMenu", field.IndicatorKey);
        Assert.True(field.ConstructionWorkerCenter.TearDown);
        Assert.False(field.ConstructionWorkerCenter.LevelUp);
    }

    [Fact]
    public void AMovableBuildingsModelPath_FollowsItsRow_WhenItsRecordMovesToAnother()
    {
        TableRows.Import(
            CityFixture.Tables.MovableBuilding,
            TableRows.Row<MovableBuildingData>(9, "<PrefabPath>building/farm</PrefabPath>"),
            TableRows.Row<MovableBuildingData>(10, "<PrefabPath>building/mill</PrefabPath>"));
        var fields = _city.Managers.MovableResourceManager;
        fields.Upsert([new MovableResourceDataRecord { InstanceId = 70, Key = 9, Level = 1, UserInstanceId = CityFixture.Me }]);
        SuperBuilding field = fields.FindByInstanceId(70)!;
        // Read before the second upsert, because the same wrapper gives another path afterwards.
        var first = field.PrefabPath;

        // The same instance id updates the existing object, so its wrapper stays, while key 10 now
        // leads to the mill's row.
        fields.Upsert([new MovableResourceDataRecord { InstanceId = 70, Key = 10, Level = 2, UserInstanceId = CityFixture.Me }]);

        Assert.Same(field, (SuperBuilding)fields.FindByInstanceId(70)!);
        Assert.Equal(("building/farm_01", "building/mill_01"), (first, field.PrefabPath));
    }

    /// <summary>
    /// Level 1 of 3 with an idle worker can grow. The other cases each break one condition: level 3
    /// is the top, the only worker is busy, or the academy already has a job.
    /// </summary>
    [Theory]
    [InlineData(1, false, false, true)]
    [InlineData(3, false, false, false)]
    [InlineData(1, true, false, false)]
    [InlineData(1, false, true, false)]
    public void LevelUpAvailable_NeedsRoomToGrowAFreeWorkerAndNoJobOnTheBuilding(int level, bool workersBusy, bool jobOnIt, bool available)
    {
        TableRows.Import(
            CityFixture.Tables.BuildingRequisite,
            TableRows.Row<BuildingRequisiteData>(1, "<BuildingLevelType>Academy</BuildingLevelType><Level>1</Level><RequiredBuildingLevelType>Hall</RequiredBuildingLevelType><RequiredBuildingLevel>1</RequiredBuildingLevel>"),
            TableRows.Row<BuildingRequisiteData>(2, "<BuildingLevelType>Academy</BuildingLevelType><Level>3</Level>"));
        // The assorters are built from the tables, so this has to follow the import for the new
        // rows to count.
        DataManager.Instance!.Assorters.Build(CityFixture.Tables);
        _city.Building(BuildingLevelType.Hall, 1);
        SuperBuilding academy = _city.Building(BuildingLevelType.Academy, level);
        // Without a job both arguments are null, which leaves worker 1 idle.
        _city.Worker(1, target: jobOnIt ? academy.AsBuilding : null, left: jobOnIt ? TimeSpan.FromHours(1) : null);
        if (workersBusy)
        {
            // Worker 1 is put again under the same id, now busy elsewhere, so no free worker is
            // left.
            _city.Worker(1, left: TimeSpan.FromHours(1));
        }

        if (jobOnIt)
        {
            // A second worker stays free, so the job on the academy alone makes the level-up
            // unavailable.
            _city.Worker(2, ConstructionWorkerType.Permanent);
        }

        Assert.Equal(3, academy.LevelCenter.MaxLevel);
        Assert.Equal(available, academy.LevelCenter.LevelUpAvailable);
    }

    public void Dispose() => _city.Dispose();
}
