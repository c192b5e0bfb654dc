using Varnis.Client;
using Varnis.Data;
using Varnis.Integration.Tests.Features.City;
using Varnis.StandInServer;

namespace Varnis.Integration.Tests.Features.Movable;

/// <summary>
/// A wood field built from the city into the sample city's free slot, levelled up and torn down against the stand-in
/// world's own answers, each job ending at its time on the server's clock: its build takes a minute, its step from
/// level 1 five, and its tear-down from level 2 half of that level's twenty.
/// </summary>
public sealed class MovableJobsAgainstTheWorldTests : IAsyncLifetime
{
    private const long FreeSlot = 1002;
    private const long WoodFieldKey = 204;

    private CityJobSession _city = null!;

    private StandInGameServer Server => _city.Harness.Server;

    private static MovableResource? InTheSlot => CityJobSession.Managers.MovableResourceManager.FindBySlot(FreeSlot);

    public async Task InitializeAsync() => _city = await CityJobSession.StartAsync();

    public async Task DisposeAsync() => await _city.DisposeAsync();

    [Fact]
    public void AFieldIsBuiltInTheFreeSlot_LevelledUp_AndTornDown_OnTheServerAndInTheCity()
    {
        _city.Harness.Client.Enter();
        var slot = CityJobSession.Managers.MovableBuildingSlotManager.FindByKey(FreeSlot)!;
        var kind = DataManager.Instance!.DataCaches.MovableBuilding.Find(WoodFieldKey)!;
        // The server's record of the open group is what lets its slots be built on.
        Assert.NotNull(CityJobSession.Managers.MovableBuildingSlotGroupManager.FindBySlotGroupType(SlotGroupType.Open));

        Assert.True(_city.PlayWith<SuperBuildingBuild>([slot, kind]));
        _city.Settle();
        var field = InTheSlot!;
        Assert.Equal((0, true), (field.Record.Level, field.BuildCenter.Doing));
        RunOut(TimeSpan.FromMinutes(1));
        Assert.Equal(1, InTheSlot!.Record.Level);
        Assert.NotEqual(0, slot.Record.InstanceId);

        Assert.True(_city.Play<SuperBuildingLevelUp>(InTheSlot!));
        RunOut(TimeSpan.FromMinutes(5));
        Assert.Equal(2, InTheSlot!.Record.Level);

        Assert.True(_city.Play<SuperBuildingTearDown>(InTheSlot!));
        Assert.True(InTheSlot!.TearDownCenter.Doing);
        RunOut(TimeSpan.FromMinutes(10));

        Assert.Null(InTheSlot);
        Assert.Equal(0, slot.Record.InstanceId);
        Assert.DoesNotContain(Server.Player.Fields(), f => f.MovableBuildingSlotDataKey == FreeSlot);
        Assert.Equal(ConstructionActionType.None, Server.Player.Worker().ActionType);
    }

    // Moves the clock past the running job's end; the server ends it on the next request and the city hears of it.
    private void RunOut(TimeSpan work)
    {
        _city.Settle();
        _city.Advance(work);
        _city.Ping();
        _city.Settle();
        _city.Ping();
        _city.Settle();
    }
}
