/*
 * Drives building level-ups through a running server and checks the replies, the player's state
 * and the pushes on the hub. Both tests share a hand-driven clock, so game time moves only where a
 * test advances it. A job that has come due is ended while the server handles a request, which is
 * why each advance is followed by a ping before the state is read.
 */
using Varnis.Data;
using Varnis.Packets;
using Varnis.StandInServer.Tests.Fixtures;

namespace Varnis.StandInServer.Tests.Answers.City;

public sealed class BuildingLevelUpTests : ServerSession
{
    // The academy's step from level 1 costs 200 food and 200 wood and 30 time units: 30 minutes at the realm's build speed 1.
    private const long Academy = 4003;
    private const long Food = 10001;
    private const long Wood = 10002;
    private static readonly TimeSpan AcademyTime = TimeSpan.FromMinutes(30);
    private static readonly DateTimeOffset Morning = new(2026, 3, 4, 8, 0, 0, TimeSpan.Zero);

    /// <summary>
    /// Field initializers run before the base constructor, so the clock exists even if the base
    /// class reads Options while it is being built.
    /// </summary>
    private readonly ManualTimeProvider _clock = new(Morning);

    protected override StandInServerOptions Options => new StandInServerOptions { TimeProvider = _clock };

    [Fact]
    public async Task ALevelUpTakesItsCost_EndsByItselfAtTheRulesTime_AndIsAnnouncedOnceOverTheHub()
    {
        await using var hub = HubClient.Connect(Server);
        // The reader is attached before the connection starts, so that an early push has somewhere
        // to arrive.
        var pushes = HubClient.Receive(hub);
        await HubClient.StartAsync(Server, hub, Bound.Token());

        var started = await Exchange(new BuildingLevelUp { BuildingInstanceId = Academy });
        // The start is pushed too; reading that push here keeps it from being taken for the
        // completion's push below.
        Assert.Equal(string.Empty, await pushes.ReadAsync(Bound.Token()));
        var worker = Assert.Single(started.ConstructionWorkerDataRecords);
        Assert.Equal((ConstructionActionType.LevelUp, Academy, Morning.UtcDateTime, Morning.UtcDateTime + AcademyTime), (worker.ActionType, worker.TargetInstanceId, worker.StartTime, worker.EndTime));
        Assert.Equal([(Food, 99_800L), (Wood, 99_800L)], started.PointDataRecords.Select(p => (p.Key, p.Quantity)));

        // The clock stands at 08:29:59, one second short, and the level must still be 1; the next
        // second reaches 08:30:00, the exact end time, which already counts as due.
        _clock.Advance(AcademyTime - TimeSpan.FromSeconds(1));
        await Ping();
        Assert.Equal(1, Server.Player.Building(Academy)!.Level);
        _clock.Advance(TimeSpan.FromSeconds(1));
        await Ping();
        // The second ping finds the job already ended; were it announced again, a third push would
        // show up at the end of the test.
        await Ping();

        Assert.Equal(2, Server.Player.Building(Academy)!.Level);
        Assert.Equal(string.Empty, await pushes.ReadAsync(Bound.Token()));
        var updates = await Exchange(new UpdatingGameData());
        Assert.Equal((Academy, 2), (Assert.Single(updates.BuildingDataRecord).InstanceId, updates.BuildingDataRecord[0].Level));
        Assert.Equal((ConstructionActionType.None, 0L), (Assert.Single(updates.ConstructionWorkerDataRecords).ActionType, updates.ConstructionWorkerDataRecords[0].TargetInstanceId));
        Assert.False(pushes.TryRead(out _));
    }

    [Fact]
    public async Task RefusedLevelUpsChangeNothing()
    {
        var unknown = await Exchange(new BuildingLevelUp { BuildingInstanceId = 999 });
        // This has to come before the accepted level-up, while no job runs on the academy.
        var notRunning = await Exchange(new BuildingLevelUpFinish { BuildingInstanceId = Academy });
        await Exchange(new BuildingLevelUp { BuildingInstanceId = Academy });
        // Taken after the accepted level-up has been paid, so only the refusals that follow could
        // alter these quantities.
        var points = Server.Player.Points().Select(p => p.Quantity).ToList();
        var busy = await Exchange(new BuildingLevelUp { BuildingInstanceId = 4004 });
        // Ending the job frees the worker and brings the academy to level 2, so the last request
        // fails on its requisite and not on a busy worker.
        _clock.Advance(AcademyTime);
        await Ping();
        // From level 2 the academy needs a hall of level 2; the hall is at level 1.
        var requisite = await Exchange(new BuildingLevelUp { BuildingInstanceId = Academy });

        Assert.Equal((true, "NotOwned"), (unknown.Error, unknown.Result));
        Assert.Equal((true, "NotDoing"), (notRunning.Error, notRunning.Result));
        Assert.Equal((true, "NotEnoughConstructionWorker"), (busy.Error, busy.Result));
        Assert.Equal((true, "NotEnoughRequisite"), (requisite.Error, requisite.Result));
        Assert.Equal(points, Server.Player.Points().Select(p => p.Quantity).ToList());
        Assert.Equal(1, Server.Player.Building(4004)!.Level);
        Assert.Equal(ConstructionActionType.None, Server.Player.Worker().ActionType);
    }

    // Any request the server takes ends the jobs that are due; the keep-alive is the one the game sends all the time.
    private Task<PingReply> Ping() => Client.ExchangeAsync<PingReply>(Server.BaseAddress, new Ping(), Bound.Token());
}
