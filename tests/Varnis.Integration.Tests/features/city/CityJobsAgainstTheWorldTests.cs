/*
 * Runs one building job per test through a CityJobSession and checks that the client's records,
 * the server's state and the events heard agree. StartLevelUp puts the academy to work; a test
 * then plays a further command or moves the device clock, and calls Settle so that the
 * resynchronisations due are fetched before anything is read. Moving the clock alone does not end
 * a job: the server ends those due when it takes a request, hence the Ping after an Advance. The
 * lookups go through the static managers, so the client is entered before the first of them.
 */
using Varnis.Client;
using Varnis.Shared;
using Varnis.StandInServer;

namespace Varnis.Integration.Tests.Features.City;

/// <summary>
/// The academy's level-up (level 1, 30 time units of work, 200 food and 200 wood) started from the city against the
/// stand-in world's own answers, on the server's clock: it ends at the shared rule's time, and finishing for gold and
/// speed-up items shorten it as the rules say. The sample player holds 500 gold; the realm finishes the last 300 s free.
/// </summary>
public sealed class CityJobsAgainstTheWorldTests : IAsyncLifetime
{
    private const long AcademyId = 4003;
    /// <summary>
    /// The key of the gold entry among the server's points; the tests pick it with Single, so
    /// exactly one entry may carry it.
    /// </summary>
    private const long Gold = 10000;
    private const long AllSpeedUp5m = 6006;
    private const long BuildSpeedUp1h = 6007;

    private CityJobSession _city = null!;

    /// <summary>
    /// Looked up on each read, so an assertion after a sync does not rest on an object taken before
    /// it.
    /// </summary>
    private static Building Academy => CityJobSession.Managers.BuildingManager.FindByInstanceId(AcademyId)!;

    private static SuperBuilding Target => (SuperBuilding)Academy;

    private StandInGameServer Server => _city.Harness.Server;

    /// <summary>
    /// xUnit makes a new instance for each test, so the gold, items and jobs one test uses up never
    /// reach the next.
    /// </summary>
    public async Task InitializeAsync() => _city = await CityJobSession.StartAsync();

    public async Task DisposeAsync() => await _city.DisposeAsync();

    [Fact]
    public void ALevelUp_RunsToItsEndAtTheRulesTime_AndItsEndIsAnnouncedOnceOverTheHub()
    {
        StartLevelUp();
        var end = Worker.Record.EndTime;

        // A minute before its end (the frames that wait for the replies move the clock on a little).
        _city.Advance(end - _city.Now - TimeSpan.FromMinutes(1));
        // This request gives the server the chance to end the job too early; level 1 on both sides
        // shows that it did not.
        _city.Ping();
        _city.Settle();
        Assert.Equal((1, 1), (Academy.Record.Level, Server.Player.Building(AcademyId)!.Level));
        // Counted only after settling, so that the start's own resynchronisations are not taken
        // for the end's.
        var syncsBeforeTheEnd = _city.SyncRequests;

        _city.Advance(end - _city.Now);
        _city.Ping();
        _city.Settle();
        // A second request after the end would bring out a repeated completion or push, which the
        // count below would then show.
        _city.Ping();
        _city.Settle();

        Assert.Equal(syncsBeforeTheEnd + 1, _city.SyncRequests);
        Assert.Equal(2, Server.Player.Building(AcademyId)!.Level);
        Assert.Equal(2, Academy.Record.Level);
        Assert.False(Academy.LevelCenter.Doing);
        // Comparing the whole list also rules out a time change, a cancel or a second end.
        Assert.Equal(["doing 4003", "end 4003 at level 2"], _city.Heard);
    }

    // The academy's rows count 50 power at level 1 and 200 at level 2.
    [Fact]
    public void ALevelUpThatEnds_AddsItsNewLevelsPower_ToThePlayers()
    {
        _city.Harness.Client.Enter();
        var before = My.User!.LordPower;
        StartLevelUp();

        _city.Advance(Worker.Record.EndTime - _city.Now);
        _city.Ping();
        _city.Settle();

        Assert.Equal(2, Academy.Record.Level);
        // The total rises by the difference between the levels, 200 - 50 = 150, not by the new
        // level's full 200.
        Assert.Equal(before + 150, My.User!.LordPower);
        Assert.Equal(before + 150, Server.World.PowerOf(Server.Player.UserId)!.TotalPower);
    }

    [Fact]
    public void SpeedUpItems_TakeTheirMinutesOff_AndFinishingForGoldPaysTheTimeBeyondTheFreeSeconds()
    {
        var seconds = StartLevelUp();
        var worker = Worker;
        // Two items of 5 minutes each.
        var end = worker.Record.EndTime - TimeSpan.FromMinutes(10);

        Assert.True(_city.Play<SuperBuildingLevelUpAccelerate>(Target, Item(AllSpeedUp5m), 2));
        _city.Settle();
        Assert.Equal(end, Worker.Record.EndTime);
        // 1800 s less two items of 300 s leaves 1200 s; the lower bound allows up to one second to
        // have passed since the start.
        Assert.InRange((Worker.Record.EndTime - _city.Now).TotalSeconds, seconds - 600 - 1, seconds - 600);
        Assert.Equal(18, Item(AllSpeedUp5m).Quantity);

        // 1200 s left: 900 s beyond the free ones cost 900 gold, more than the 500 held; 400 s later they cost 500.
        Assert.Equal(900, Academy.LevelCenter.RequireGoldCost);
        Assert.False(_city.Play<SuperBuildingLevelUpFinish>(Target));
        // The refused finish must leave the server's gold, level and end time as they were.
        Assert.Equal((500, 1, end), (Server.Player.Points().Single(p => p.Key == Gold).Quantity, Server.Player.Building(AcademyId)!.Level, Server.Player.Worker().EndTime));
        // 1200 - 400 leaves 800 s, of which 300 are free: the price is 500, exactly the gold held,
        // so an equal amount must be enough.
        _city.Advance(TimeSpan.FromSeconds(400));
        Assert.Equal(500, Academy.LevelCenter.RequireGoldCost);
        Assert.True(_city.Play<SuperBuildingLevelUpFinish>(Target));
        _city.Settle();

        Assert.Equal(0, My.User!.PointCenter.GoldQuantity);
        Assert.Equal(0, Server.Player.Points().Single(p => p.Key == Gold).Quantity);
        Assert.Equal(2, Academy.Record.Level);
        Assert.Equal(1, _city.Heard.Count(line => line.StartsWith("end ", StringComparison.Ordinal)));
        Assert.Equal("end 4003 at level 2", _city.Heard[^1]);
    }

    /// <summary>
    /// The item takes off 3600 s where only 1800 s of work remain, so the job ends without the
    /// clock being advanced.
    /// </summary>
    [Fact]
    public void ASpeedUpPastTheEnd_CompletesTheLevelUp_AnnouncedOnce()
    {
        StartLevelUp();

        Assert.True(_city.Play<SuperBuildingLevelUpAccelerate>(Target, Item(BuildSpeedUp1h), 1));
        _city.Settle();
        _city.Ping();
        _city.Settle();

        Assert.Equal(2, Academy.Record.Level);
        Assert.Equal(1, Item(BuildSpeedUp1h).Quantity);
        Assert.Equal(1, _city.Heard.Count(line => line == "end 4003 at level 2"));
    }

    [Fact]
    public void RefusedJobs_ChangeNothing_OnTheServerOrInTheClient()
    {
        StartLevelUp();
        // ToList takes the amounts now; a lazy query would be run only at the assertion and
        // compare the server with itself.
        var before = Server.Player.Points().Select(p => p.Quantity).ToList();
        var items = Server.Player.Items().Select(i => i.Quantity).ToList();
        var end = Server.Player.Worker().EndTime;

        var hospital = (SuperBuilding)CityJobSession.Managers.BuildingManager.FindByInstanceId(4004)!;
        Assert.False(_city.Play<SuperBuildingLevelUp>(hospital));
        Assert.False(_city.Play<SuperBuildingLevelUpImmediately>(Target));
        // The hospital's level-up was refused just above, so there is no job here to finish.
        Assert.False(_city.Play<SuperBuildingLevelUpFinish>(hospital));
        // One more than the 20 held: the speed-up test uses 2 and finds 18 left.
        Assert.False(_city.Play<SuperBuildingLevelUpAccelerate>(Target, Item(AllSpeedUp5m), 21));
        Assert.False(_city.Play<SuperBuildingLevelUpAccelerate>(Target, Item(200101), 1));
        _city.Settle();

        Assert.Equal(before, Server.Player.Points().Select(p => p.Quantity));
        Assert.Equal(items, Server.Player.Items().Select(i => i.Quantity));
        Assert.Equal((end, 1, 1), (Server.Player.Worker().EndTime, Server.Player.Building(AcademyId)!.Level, Server.Player.Building(4004)!.Level));
        Assert.Equal(end, Worker.Record.EndTime);
        Assert.Equal(1, Academy.Record.Level);
        // The academy's own start is still in the list, so only completions are ruled out.
        Assert.DoesNotContain(_city.Heard, line => line.StartsWith("end ", StringComparison.Ordinal));
    }

    [Fact]
    public void ACancel_GivesTheCostBack_AndEndsTheJobWithoutACompletion()
    {
        StartLevelUp();
        _city.Advance(TimeSpan.FromMinutes(5));

        Assert.True(_city.Play<SuperBuildingLevelUpCancel>(Target));
        _city.Settle();

        // 99,800 + 200 = 100,000 of each: the whole cost returns although five minutes of the work
        // had passed.
        Assert.Equal((100_000, 100_000), (My.User!.PointCenter.FoodQuantity, My.User.PointCenter.WoodQuantity));
        Assert.Equal(1, Academy.Record.Level);
        Assert.False(Academy.LevelCenter.Doing);
        Assert.DoesNotContain(_city.Heard, line => line.StartsWith("end ", StringComparison.Ordinal));
    }

    private static ConstructionWorker Worker => CityJobSession.Managers.ConstructionWorkerManager.FindByInstanceId(SamplePlayer.WorkerInstanceId)!;

    /// <summary>
    /// Tries the number as an instance id first and as a data key only when that finds nothing; a
    /// number matching neither gives null despite the return type.
    /// </summary>
    private static Stackable Item(long instanceIdOrKey) =>
        CityJobSession.Managers.StackableManager.FindByInstanceId(instanceIdOrKey) ?? My.User!.StackableCenter.FindByDataKey(instanceIdOrKey)!;

    // Starts the academy's level-up from the city; gives its build time (30 units at the realm's base speed of 1 a minute), which the worker's record runs for.
    private float StartLevelUp()
    {
        const float seconds = 1800f;
        _city.Harness.Client.Enter();
        // The worker must be idle beforehand, or the times checked below could belong to another
        // job.
        Assert.False(Worker.Doing);

        Assert.True(_city.Play<SuperBuildingLevelUp>(Target));
        _city.Settle();

        Assert.True(Academy.LevelCenter.Doing);
        Assert.Equal(seconds, (float)(Worker.Record.EndTime - Worker.Record.StartTime).TotalSeconds);
        // 200 of each is taken from 100,000 at the start, the amount the cancel test expects to
        // see again.
        Assert.Equal((99_800, 99_800), (My.User!.PointCenter.FoodQuantity, My.User.PointCenter.WoodQuantity));
        return seconds;
    }
}
