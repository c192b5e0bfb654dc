/*
 * Drives the build, level-up and tear-down centres of movable buildings through a fixture that
 * adds buildings, workers and slot groups to a test city. A building added at level 0 is one not
 * yet built, and a worker's action and target decide which centre is running. The centres work
 * from the current state of the city, so a test can add a worker or group after fetching the
 * building and read the same centre again. Times are measured from the fixture's fixed clock.
 */
using Varnis.Client.Tests.Features.City;
using Varnis.Data;

namespace Varnis.Client.Tests.Features.Movable;

/// <summary>Building a camp (500 food and 1 minute, a level-2 hall), tearing it down, and the worker that does both.</summary>
public sealed class MovableBuildAndTearDownTests : IDisposable
{
    private readonly MovableFixture _movable = new();

    public MovableBuildAndTearDownTests() => _movable.City.Building(BuildingLevelType.Hall, 2);

    private CityFixture City => _movable.City;

    public void Dispose() => _movable.Dispose();

    /// <summary>
    /// A 20 percent discount lowers the 500 food to 400, so 400 is then enough. Without it, one
    /// gold makes the build available because gold can buy the missing 100 food, but PossibleBuild
    /// stays false since the food itself is still short.
    /// </summary>
    [Theory]
    [InlineData(0f, 500, 0, true, true)]
    [InlineData(0f, 400, 0, false, false)]
    [InlineData(0f, 400, 1, true, false)]
    [InlineData(-0.2f, 400, 0, true, true)]
    public void ABuild_MayStartWithTheDiscountedResources_OrTheGoldThatBuysThem(float discount, long food, long gold, bool available, bool possible)
    {
        City.Bonus(OptionType.BuildDiscountFoodPercent, discount);
        City.Bonus(OptionType.FreeCompleteSecondsPlus, 0f);
        City.Points(food: food, gold: gold);
        var build = _movable.Camp(0).BuildCenter;

        Assert.Equal(available, build.AvailableBuild);
        Assert.Equal(possible, build.PossibleBuild);
        Assert.Equal(!possible, build.ResourceLacking);
    }

    [Fact]
    public void ABuiltCamp_CanNeitherBeBuiltNorPlaced_AndBusyWorkersStopABuild()
    {
        // Food is plentiful, so a lack of it cannot be what refuses either build.
        City.Points(food: 5000);
        Assert.False(_movable.Camp(1).BuildCenter.AvailableBuild);

        var camp = _movable.Camp(0);
        // The job is on a field and the camp is idle: it is the occupied worker that blocks the
        // build.
        _movable.Worker(1, _movable.Field(1), ConstructionActionType.LevelUp, TimeSpan.FromHours(1));

        Assert.False(camp.BuildCenter.AvailableBuild);
        Assert.False(camp.BuildCenter.PossibleBuild);
    }

    [Fact]
    public void ASlot_IsOpenToBuildOnlyThroughAGroupTheLocalPlayerOwns()
    {
        var camp = _movable.Camp(0, slot: MovableFixture.LockedSlot);
        // The right group under another player's name must not open the slot. Adding it for the
        // local player below opens it for the camp object already in hand.
        _movable.Group(72, user: CityFixture.Other);
        Assert.False(camp.BuildCenter.BuildEnable);

        _movable.Group(72);
        Assert.True(camp.BuildCenter.BuildEnable);
    }

    [Theory]
    [InlineData(ConstructionActionType.Build, true, false, false)]
    [InlineData(ConstructionActionType.LevelUp, false, true, false)]
    [InlineData(ConstructionActionType.TearDown, false, false, true)]
    public void TheWorkersJob_DecidesWhichCenterRuns(ConstructionActionType action, bool build, bool levelUp, bool tearDown)
    {
        // A build job belongs to a camp at level 0; levelling up and tearing down need one that
        // stands.
        var camp = _movable.Camp(action == ConstructionActionType.Build ? 0 : 1);
        _movable.Worker(1, camp, action, TimeSpan.FromMinutes(5));

        Assert.True(camp.Scheduling);
        Assert.Equal(build, camp.BuildCenter.Doing);
        Assert.Equal(levelUp, camp.LevelUpCenter.Doing);
        Assert.Equal(tearDown, camp.TearDownCenter.Doing);
    }

    [Fact]
    public void AWorkerOnAnotherKindWithTheSameId_OrOfAnotherPlayer_IsNotTheBuildingsWorker()
    {
        // Each worker matches the camp's id but differs in one respect, the first in target kind
        // and the second in owner. Either mismatch has to be enough to rule it out.
        var camp = _movable.Camp(1, id: 42);
        _movable.Worker(1, camp, ConstructionActionType.LevelUp, TimeSpan.FromMinutes(5), type: ConstructionTargetType.MovableResource);
        _movable.Worker(2, camp, ConstructionActionType.LevelUp, TimeSpan.FromMinutes(5), user: CityFixture.Other);

        Assert.Null(camp.ConstructWorkerCenter.Active);
        Assert.False(camp.Scheduling);
    }

    [Fact]
    public void AWorkerChange_AnnouncesTheEndTimeOnlyForTheBuildingOfItsTargetKind()
    {
        // Camp and field share id 42, so matching by id alone would announce the time twice.
        var camp = _movable.Camp(1, id: 42);
        _movable.Field(1, id: 42);
        var announced = new List<DateTime>();
        GameStateHelper.OnLobbyScheduleEndTimeChanged += announced.Add;
        try
        {
            _movable.Worker(1, camp, ConstructionActionType.LevelUp, TimeSpan.FromMinutes(5));
            City.Publish();
        }
        finally
        {
            // The event is static and would keep calling into this list after the test. Removal
            // works because both delegates name the same method on the same list.
            GameStateHelper.OnLobbyScheduleEndTimeChanged -= announced.Add;
        }

        // A single entry shows that the field with the same id stayed silent.
        Assert.Equal([CityFixture.Now + TimeSpan.FromMinutes(5)], announced);
    }

    [Fact]
    public void FinishingABuildWhileItRuns_CostsTheTimeBeyondTheFreeSpan()
    {
        var camp = _movable.Camp(0);
        _movable.Worker(1, camp, ConstructionActionType.Build, TimeSpan.FromSeconds(500));

        Assert.Equal(100, camp.BuildCenter.RequireGoldCost);
        Assert.Equal(TimeSpan.FromSeconds(500), camp.BuildCenter.RemainTime);

        // Reusing worker id 1 replaces the earlier job. With 200 seconds left the build lies
        // within the free span, so the price drops from 100 gold to nothing.
        _movable.Worker(1, camp, ConstructionActionType.Build, TimeSpan.FromSeconds(200));
        Assert.Equal(0, camp.BuildCenter.RequireGoldCost);
        Assert.True(camp.FreeCompleteStatus);
    }

    /// <summary>
    /// The level-up takes 600 seconds, and half of that is 300. A speed bonus of 0.99 divides the
    /// time by 1.99, giving about 301.5; half is about 150.8, rounded up to 151.
    /// </summary>
    [Theory]
    [InlineData(0f, 300)]
    [InlineData(0.99f, 151)]
    public void ATearDown_TakesHalfTheLevelUpRoundedUp(float speed, int seconds)
    {
        City.Bonus(OptionType.BuildSpeedPercent, speed);
        var camp = _movable.Camp(1);

        Assert.Equal(TimeSpan.FromSeconds(seconds), camp.TearDownCenter.TearDownTime);
        // No worker is tearing the camp down, so nothing remains even though the duration is
        // known.
        Assert.Equal(TimeSpan.Zero, camp.TearDownCenter.RemainTime);
    }

    /// <summary>
    /// The price is met at exactly 50 gold; 49 is one short.
    /// </summary>
    [Theory]
    [InlineData(49, true)]
    [InlineData(50, false)]
    public void FinishingATearDownAtOnce_Costs50Gold(long gold, bool lacking)
    {
        City.Points(gold: gold);
        var tearDown = _movable.Camp(1).TearDownCenter;

        Assert.Equal(50, tearDown.RequireGoldCost);
        Assert.Equal(lacking, tearDown.GoldLacking);
    }

    [Fact]
    public void TheSpeedUpWindow_IsToldTheRunningJob()
    {
        var field = _movable.Field(1);
        _movable.Worker(1, field, ConstructionActionType.TearDown, TimeSpan.FromMinutes(2));

        // Passes the job on through the static container. Being a tear-down, it carries no free
        // span, and the total of 10 minutes is kept apart from the 2 minutes still to run.
        field.BuildCenter.SetTeardownAccelerationPopupData();

        Assert.Equal(field.Record.InstanceId, UiParameterContainer.AccelerationObjectInstanceId);
        Assert.Equal("movableResource", UiParameterContainer.BuildingType);
        Assert.Equal("teardown", UiParameterContainer.BuildingAccelerationType);
        Assert.Equal(TimeSpan.Zero, UiParameterContainer.FreeCompleteTime);
        Assert.Equal(CityFixture.Now + TimeSpan.FromMinutes(2), UiParameterContainer.LobbyScheduleEndTime);
        Assert.Equal(TimeSpan.FromMinutes(10), UiParameterContainer.LobbyScheduleTotalTime);
    }

    [Theory]
    [InlineData(false, MovableFixture.OpenSlot, true)]
    [InlineData(true, MovableFixture.OpenSlot, false)]
    [InlineData(false, MovableFixture.LockedSlot, false)]
    public void AWardIsMarkedStarted_OnlyByAnAcceptedBuildOfItsOwnSlot(bool refused, long slot, bool started)
    {
        var ward = _movable.Ward(0);
        // The reply carries the request it answers, and the slot is compared from there. An
        // accepted reply for another slot must leave this ward alone.
        var reply = new Packets.MyGameDataReply { Error = refused, RequestPacket = new Packets.MovableHealingWardBuild { MovableBuildingSlotDataKey = slot } };

        ward.BuildCenter.OnReplied(1, reply);

        Assert.Equal(started, ward.BuildCenter.IsStartedBuild);
        // Even the accepted reply marks only the start; the ward is still at level 0.
        Assert.False(ward.BuildCenter.IsBuiltComplete);
    }
}
