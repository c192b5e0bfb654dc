using Varnis.Data;
using Varnis.Packets;
using Varnis.StandInServer.Tests.Answers.City;

namespace Varnis.StandInServer.Tests.Answers.Movable;

/// <summary>
/// Movable buildings built into the sample city's free slot, levelled up and torn down by the world's answers. The wood
/// field's build costs 100 food and 100 wood and 1 time unit (a minute at the realm's build speed), its step from
/// level 1 300 of each and 5 minutes, from level 2 20 minutes; a tear-down takes half the present level's step.
/// </summary>
public sealed class MovableJobTests
{
    private const long Gold = 10000;
    private const long Food = 10001;
    private const long FreeSlot = 1002;
    private const long TakenSlot = 1001;
    private const long WoodFieldKey = 204;
    private const long CampKey = 200;

    [Fact]
    public async Task AFieldIsBuiltInAFreeSlot_LevelledUp_AndTornDown_EachEndingAtItsTime()
    {
        await using var city = await CityServer.StartAsync();

        var built = await city.Exchange(new MovableResourceBuild { MovableBuildingDataKey = WoodFieldKey, MovableBuildingSlotDataKey = FreeSlot });
        var field = Assert.Single(built.MovableResourceDataRecords);
        var worker = Assert.Single(built.ConstructionWorkerDataRecords);
        Assert.Equal((0, FreeSlot, ResourceType.Wood), (field.Level, field.MovableBuildingSlotDataKey, field.ResourceType));
        Assert.Equal((ConstructionActionType.Build, ConstructionTargetType.MovableResource, field.InstanceId, city.Now.AddMinutes(1)),
            (worker.ActionType, worker.TargetType, worker.TargetInstanceId, worker.EndTime));
        Assert.Equal(99_900, city.Point(Food));

        city.Clock.Advance(TimeSpan.FromMinutes(1));
        var levelUp = await city.Exchange(new MovableResourceLevelUp { MovableResourceInstanceId = field.InstanceId });
        Assert.Equal(1, Assert.Single(levelUp.MovableResourceDataRecords).Level);
        Assert.Equal((ConstructionActionType.LevelUp, city.Now.AddMinutes(5)), (levelUp.ConstructionWorkerDataRecords[0].ActionType, levelUp.ConstructionWorkerDataRecords[0].EndTime));

        city.Clock.Advance(TimeSpan.FromMinutes(5));
        var tearDown = await city.Exchange(new MovableResourceTearDown { MovableResourceInstanceId = field.InstanceId });
        Assert.Equal(2, Assert.Single(tearDown.MovableResourceDataRecords).Level);
        Assert.Equal((ConstructionActionType.TearDown, city.Now.AddMinutes(10)), (tearDown.ConstructionWorkerDataRecords[0].ActionType, tearDown.ConstructionWorkerDataRecords[0].EndTime));

        city.Clock.Advance(TimeSpan.FromMinutes(10));
        var after = await city.Exchange(new UpdatingGameData());
        Assert.Contains(after.MovableResourceDataRecords, r => r.InstanceId == field.InstanceId && r.Deleted);
        Assert.DoesNotContain(city.Player.Fields(), r => r.InstanceId == field.InstanceId);
        Assert.Equal(ConstructionActionType.None, city.Player.Worker().ActionType);
    }

    public static TheoryData<string, Packet> Refused() => new()
    {
        { "NotExistData", new MovableResourceBuild { MovableBuildingDataKey = 999, MovableBuildingSlotDataKey = FreeSlot } },
        { "NotExistData", new MovableResourceBuild { MovableBuildingDataKey = CampKey, MovableBuildingSlotDataKey = FreeSlot } },
        { "NotExistData", new MovableResourceBuild { MovableBuildingDataKey = WoodFieldKey, MovableBuildingSlotDataKey = 9999 } },
        { "AlreadyExistBuilding", new MovableMilitaryCampBuild { MovableBuildingDataKey = CampKey, MovableBuildingSlotDataKey = TakenSlot } },
        { "NotOwned", new MovableMilitaryCampLevelUp { MovableMilitaryCampInstanceId = SamplePlayer.FoodFieldInstanceId } },
        { "NotDoing", new MovableResourceLevelUpFinish { MovableResourceInstanceId = SamplePlayer.FoodFieldInstanceId } },
        { "NotDoing", new MovableResourceTearDownCancel { MovableResourceInstanceId = SamplePlayer.FoodFieldInstanceId } },
        { "NotDoing", new MovableBuildingBuildFinish { MovableBuildingInstanceId = SamplePlayer.FoodFieldInstanceId } },
    };

    [Theory]
    [MemberData(nameof(Refused))]
    public async Task RefusedJobsChangeNothing(string code, Packet request)
    {
        await using var city = await CityServer.StartAsync();
        var before = city.City();
        var fields = city.Player.Fields().Length;

        var reply = await city.Exchange(request);

        Assert.Equal((true, code), (reply.Error, reply.Result));
        Assert.Equal(before, city.City());
        Assert.Equal(fields, city.Player.Fields().Length);
    }

    [Fact]
    public async Task WhileTheWorkerBuilds_AnotherJobIsRefused_AndCancellingTheFirstBuildEmptiesTheSlotAndRefundsIt()
    {
        await using var city = await CityServer.StartAsync();
        var before = city.City();
        var built = await city.Exchange(new MovableMilitaryCampBuild { MovableBuildingDataKey = CampKey, MovableBuildingSlotDataKey = FreeSlot });
        var camp = Assert.Single(built.MovableMilitaryCampDataRecords);

        var busy = await city.Exchange(new MovableResourceLevelUp { MovableResourceInstanceId = SamplePlayer.FoodFieldInstanceId });
        var underway = await city.Exchange(new MovableMilitaryCampTearDown { MovableMilitaryCampInstanceId = camp.InstanceId });
        var cancelled = await city.Exchange(new MovableMilitaryCampLevelUpCancel { MovableMilitaryCampInstanceId = camp.InstanceId });

        Assert.Equal((true, "NotEnoughConstructionWorker"), (busy.Error, busy.Result));
        Assert.Equal((true, "NotOwned"), (underway.Error, underway.Result));
        Assert.True(Assert.Single(cancelled.MovableMilitaryCampDataRecords).Deleted);
        Assert.Empty(city.Player.Camps());
        Assert.Equal(before, city.City());
    }

    [Theory]
    [InlineData(50, false)]
    [InlineData(49, true)]
    public async Task AnImmediateTearDownCostsFiftyGold(long gold, bool refused)
    {
        await using var city = await CityServer.StartAsync(c => c.Points[Gold] = gold);

        var reply = await city.Exchange(new MovableResourceTearDownImmediately { MovableResourceInstanceId = SamplePlayer.FoodFieldInstanceId });

        Assert.Equal(refused ? "NotEnoughGold" : "", reply.Result);
        Assert.Equal(refused ? gold : 0, city.Point(Gold));
        Assert.Equal(refused ? 1 : 0, city.Player.Fields().Length);
    }

    [Theory]
    [InlineData(50, "")]
    [InlineData(49, "NotEnoughGold")]
    public async Task ARunningTearDownFinishedNow_CostsFiftyGold_AndOneShortChangesNothing(long gold, string refusal)
    {
        await using var city = await CityServer.StartAsync(c => c.Points[Gold] = gold);
        Assert.Equal("", (await city.Exchange(new MovableResourceTearDown { MovableResourceInstanceId = SamplePlayer.FoodFieldInstanceId })).Result);

        var reply = await city.Exchange(new MovableResourceTearDownFinish { MovableResourceInstanceId = SamplePlayer.FoodFieldInstanceId });

        Assert.Equal(refusal, reply.Result);
        Assert.Equal(refusal.Length == 0 ? (0L, 0, ConstructionActionType.None) : (gold, 1, ConstructionActionType.TearDown),
            (city.Point(Gold), city.Player.Fields().Length, city.Player.Worker().ActionType));
    }

    [Fact]
    public async Task ABuildBoughtAtOnceStandsAtLevelOne_WithNoWorker()
    {
        await using var city = await CityServer.StartAsync();

        var reply = await city.Exchange(new MovableHealingWardBuildImmediately { MovableBuildingDataKey = 205, MovableBuildingSlotDataKey = FreeSlot });

        Assert.Equal("", reply.Result);
        Assert.Equal((1, FreeSlot), (Assert.Single(city.Player.Wards()).Level, city.Player.Wards()[0].MovableBuildingSlotDataKey));
        Assert.Equal(ConstructionActionType.None, city.Player.Worker().ActionType);
    }

    [Fact]
    public async Task ACityGivenItsMovablesHoldsThoseInPlaceOfTheFoodField_AndTheirJobsRunAsBuiltOnes()
    {
        await using var city = await CityServer.StartAsync(c => c.Movables.AddRange([(CampKey, MovableBuildingLevelType.MilitaryCamp, TakenSlot, 1), (205, MovableBuildingLevelType.HealingWard, FreeSlot, 1)]));
        var camp = Assert.Single(city.Player.Camps());

        var levelUp = await city.Exchange(new MovableMilitaryCampLevelUp { MovableMilitaryCampInstanceId = camp.InstanceId });

        Assert.Empty(city.Player.Fields());
        Assert.Equal((1, TakenSlot), (camp.Level, camp.MovableBuildingSlotDataKey));
        Assert.Equal((1, FreeSlot), (Assert.Single(city.Player.Wards()).Level, city.Player.Wards()[0].MovableBuildingSlotDataKey));
        Assert.Equal("", levelUp.Result);
        Assert.Equal((ConstructionActionType.LevelUp, ConstructionTargetType.MovableMilitaryCamp, camp.InstanceId), (city.Player.Worker().ActionType, city.Player.Worker().TargetType, city.Player.Worker().TargetInstanceId));
    }

    // Two hours of build are 7,200 seconds, of which the last 300 are free: 6,900 gold at a gold a second.
    [Theory]
    [InlineData(1_000_000, "")]
    [InlineData(6_899, "NotEnoughGold")]
    public async Task AJobTheCityStartsWith_RunsFromTheServersStartOnAWorkerOfItsOwn_AndFinishesForTheGoldItsTimeAsks(long gold, string refusal)
    {
        await using var city = await CityServer.StartAsync(c =>
        {
            c.ExtraWorkers = 1;
            c.Points[Gold] = gold;
            c.Movables.Add((CampKey, MovableBuildingLevelType.MilitaryCamp, FreeSlot, 0));
            c.MovableJobs.Add((FreeSlot, ConstructionActionType.Build, TimeSpan.FromHours(2)));
        });
        var camp = Assert.Single(city.Player.Camps());
        var working = city.Player.Worker();

        var finished = await city.Exchange(new MovableMilitaryCampLevelUpFinish { MovableMilitaryCampInstanceId = camp.InstanceId });

        Assert.Equal((ConstructionActionType.Build, ConstructionTargetType.MovableMilitaryCamp, camp.InstanceId, city.Now, city.Now.AddHours(2)),
            (working.ActionType, working.TargetType, working.TargetInstanceId, working.StartTime, working.EndTime));
        Assert.Equal(refusal, finished.Result);
        Assert.Equal(refusal == "" ? (1, gold - 6_900) : (0, gold), (city.Player.Camps()[0].Level, city.Point(Gold)));
    }
}
