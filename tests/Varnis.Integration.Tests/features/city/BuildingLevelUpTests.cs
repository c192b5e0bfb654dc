/*
 * Plays building and vault commands through a client connected to a scripted server and checks
 * which notices GameStateHelper raises, mostly as lines gathered in _heard. A scripted reply is
 * enqueued before its command is played, so that it is waiting when the request arrives. RunUntil
 * and Step then drive the harness and publish the data records, without which the notices would
 * not come. StartLevelUp begins the job for the level-up tests, Play covers commands expected to
 * succeed, and held replies let a test look at the state between request and answer.
 */
using Varnis.Client;
using Varnis.Data;
using Varnis.Integration.Tests.Support;
using Varnis.Packets;
using Varnis.Shared;
using Varnis.Shared.DataRecords;
using Varnis.StandInServer;

namespace Varnis.Integration.Tests.Features.City;

/// <summary>
/// The sample player's academy (level 1, 30 minutes of work) levelled up against the stand-in server, whose answers
/// are scripted with the shared job rules: the job runs to its end at the rule's time and its end is announced once.
/// </summary>
public sealed class BuildingLevelUpTests : IAsyncLifetime
{
    /// <summary>
    /// The expected lines in _heard spell this id out as 4003, so both must change together.
    /// </summary>
    private const long AcademyId = 4003;
    private const long WorkerId = 9001;
    private const long SpeedUpItemId = 6006;

    /// <summary>
    /// Notices in the order they were raised; the tests compare the whole list, so an extra or
    /// repeated notice fails them too.
    /// </summary>
    private readonly List<string> _heard = [];
    private Harness _harness = null!;

    /// <summary>
    /// The device clock, which Advance moves; record times built from it follow the test's time.
    /// </summary>
    private DateTime Now => _harness.Client.Host.DeviceTime.GetUtcNow().UtcDateTime;

    private static Managers Managers => GameManager.Instance!.Managers;

    /// <summary>
    /// Looked up again at each use, so an assertion reads what the manager holds after the latest
    /// reply.
    /// </summary>
    private Building Academy => Managers.BuildingManager.FindByInstanceId(AcademyId)!;

    /// <summary>
    /// The handlers are added after sign-in, so nothing raised while signing in reaches _heard.
    /// </summary>
    public async Task InitializeAsync()
    {
        _harness = await Harness.StartAsync();
        SamplePlayerSession.SignIn(_harness);
        GameStateHelper.OnBuildingLevelUpDoing += building => _heard.Add("doing " + building.InstanceIdTemp);
        GameStateHelper.OnBuildingLevelUpTimeChanged += building => _heard.Add("time " + building.InstanceIdTemp);
        GameStateHelper.OnBuildingLevelUpCancel += building => _heard.Add("cancel " + building.InstanceIdTemp);
        GameStateHelper.OnBuildingLevelUpEnd += building => _heard.Add("end " + building.InstanceIdTemp + " at level " + building.LevelCenter.Level);
    }

    public async Task DisposeAsync() => await _harness.DisposeAsync();

    [Fact]
    public async Task ALevelUp_RunsToItsEndAtTheRulesTime_AndItsEndIsAnnouncedOnce()
    {
        var seconds = StartLevelUp();
        Assert.Equal(1800f, seconds);
        Assert.Equal(seconds, (float)Academy.LevelCenter.RemainTime.TotalSeconds, 1f);

        // Leaves 1800 - 1501 = 299 s, just inside the 300 free seconds, so finishing costs no
        // gold.
        Advance(TimeSpan.FromSeconds(seconds - 299));
        Managers.ConstructionWorkerManager.OnTick();
        // The second tick must add nothing: the list below holds a single time notice for the
        // whole run.
        Managers.ConstructionWorkerManager.OnTick();
        Assert.True(Academy.LevelCenter.FreeCompleteStatus);
        Assert.Equal(0, Academy.LevelCenter.RequireGoldCost);

        await Play<SuperBuildingLevelUpFinish, BuildingLevelUpFinish>(Finished(level: 2));
        Assert.True(RunUntil(() => _heard.Any(line => line.StartsWith("end", StringComparison.Ordinal))));
        // A worker record for the same job, already over by a second, arrives after the end was
        // announced; it must not announce the end again.
        Managers.ConstructionWorkerManager.Upsert([Worker(Now.AddSeconds(-1), Now.AddSeconds(-1))]);
        Step();

        Assert.Equal(["doing 4003", "time 4003", "end 4003 at level 2"], _heard);
        Assert.False(Academy.LevelCenter.Doing);
    }

    [Fact]
    public async Task ASpeedUpItem_ShortensTheJob_AndFinishingForGoldPaysTheTimeBeyondTheFreeSeconds()
    {
        // Now is read before StartLevelUp runs, so this end is no later than the one the server
        // gave the worker. That is why the remaining time below is checked as a range up to 1200 s
        // (1800 - 600).
        var end = Now.AddSeconds(StartLevelUp());
        // Two items of 5 minutes each.
        var spedUp = end.AddMinutes(-10);

        await Play<SuperBuildingLevelUpAccelerate, BuildingLevelUpSpeedUp>(
            new MyGameDataReply { ConstructionWorkerDataRecords = [Worker(end.AddSeconds(-1800), spedUp)] },
            Managers.StackableManager.FindByInstanceId(SpeedUpItemId),
            2);
        Assert.InRange(Academy.LevelCenter.RemainTime.TotalSeconds, 1199, 1200);
        // 900 s beyond the realm's 300 free ones, at a gold a second.
        Assert.Equal(900, Academy.LevelCenter.RequireGoldCost);

        await Play<SuperBuildingLevelUpFinish, BuildingLevelUpFinish>(Finished(level: 2));
        Assert.True(RunUntil(() => _heard.Any(line => line.StartsWith("end", StringComparison.Ordinal))));

        Assert.Equal(["doing 4003", "time 4003", "end 4003 at level 2"], _heard);
    }

    [Fact]
    public async Task ACancelledLevelUp_EndsWithoutACompletion()
    {
        StartLevelUp();

        // The reply closes the worker's job at Now but carries no building record, so the academy
        // stays at level 1 and only the cancel is heard.
        await Play<SuperBuildingLevelUpCancel, BuildingLevelUpCancel>(new MyGameDataReply { ConstructionWorkerDataRecords = [Worker(Now.AddSeconds(-10), Now)] });
        Assert.True(RunUntil(() => _heard.Contains("cancel 4003")));
        Step();

        Assert.Equal(["doing 4003", "cancel 4003"], _heard);
        Assert.Equal(1, Academy.Record.Level);
    }

    [Fact]
    public async Task ARefusedCancelOfAJobThatHadJustFinished_GivesTheFinishItsNoticeOnce()
    {
        StartLevelUp();
        var hold = new ReplyHold();
        // Holding the reply keeps the cancel in flight while the finished records are applied
        // below.
        _harness.Server.Script.Enqueue<BuildingLevelUpCancel>(ScriptedReply.Held(hold));
        var command = _harness.Client.Commands.Play<SuperBuildingLevelUpCancel>((SuperBuilding)Academy)!;
        var cancelled = false;
        command.OnCancel += _ => cancelled = true;
        Assert.True(RunUntil(() => hold.Reached.IsCompleted));

        // The job ended on the server meanwhile: a resynchronisation brings the finished level before the cancel's reply.
        MyGameDataReplyApplier.Apply(Finished(level: 2), null, Managers);
        Step();
        // Level 2 has been applied and published, yet its end is not announced while the cancel is
        // still unanswered.
        Assert.Equal(["doing 4003"], _heard);
        hold.Release(ScriptedReply.Packet(new MyGameDataReply { Error = true, Result = "NotDoing" }));
        Assert.True(RunUntil(() => cancelled));
        // The refusal releases the end notice; the further steps would show a second one.
        Step();
        Step();

        Assert.Equal(["doing 4003", "end 4003 at level 2"], _heard);
        await hold.Reached;
    }

    [Fact]
    public async Task AFailedFinish_TakesItsEndSoundBack_AndTheJobRunsOn()
    {
        StartLevelUp();
        var hold = new ReplyHold();
        _harness.Server.Script.Enqueue<BuildingLevelUpFinish>(ScriptedReply.Held(hold));

        var command = _harness.Client.Commands.Play<SuperBuildingLevelUpFinish>((SuperBuilding)Academy)!;
        var cancelled = false;
        command.OnCancel += _ => cancelled = true;
        Assert.True(RunUntil(() => hold.Reached.IsCompleted));
        // The flag is already set while the reply is held, so it does not wait for the server's
        // consent and has to be taken back when the finish fails.
        Assert.True(GameStateHelper.TempBuildingLevelUpEndSfx);
        hold.Release(ScriptedReply.Retry(RetryReasonType.AllianceNotExist));
        Assert.True(RunUntil(() => cancelled));
        Step();

        Assert.False(GameStateHelper.TempBuildingLevelUpEndSfx);
        // The second doing line is the job being announced as running again after the failed
        // finish.
        Assert.Equal(["doing 4003", "doing 4003"], _heard);
        await hold.Reached;
    }

    [Fact]
    public void AJobTheKindHasNot_SendsNothing_AndSetsNoEndSound()
    {
        _harness.Client.Enter();
        // Counted after entering, so requests made on the way in do not blur the comparison at the
        // end.
        var sent = _harness.Server.Requests.Count;
        var command = _harness.Client.Commands.Play<SuperBuildingTearDownFinish>((SuperBuilding)Academy)!;
        var cancelled = false;
        command.OnCancel += _ => cancelled = true;
        Assert.True(RunUntil(() => cancelled));

        Assert.False(GameStateHelper.TempBuildingTearDownEndSfx);
        Assert.Equal(sent, _harness.Server.Requests.Count);
    }

    [Fact]
    public void ATakenDeposit_IsAnnouncedOnce()
    {
        _harness.Client.Enter();
        var ended = 0;
        GameStateHelper.OnVaultEnd += _ => ended++;
        var me = My.UserInstanceId;
        // The deposit ended a minute ago, so it is ready to be taken as soon as it is published.
        Managers.VaultManager.Upsert([new VaultDataRecord { InstanceId = 4601, UserInstanceId = me, DataKey = 1, Gold = 100, EndTime = Now.AddMinutes(-1) }]);
        Step();
        // The answer keeps the deposit's id but leaves gold and end time at their defaults. The
        // count covers both the ripe deposit and its taking, which together may raise one notice.
        _harness.Server.Script.Enqueue<VaultTaking>(ScriptedReply.Packet(new MyGameDataReply { VaultDataRecords = [new VaultDataRecord { InstanceId = 4601, UserInstanceId = me }] }));

        var command = _harness.Client.Commands.Play<BankVaultTaking>(Managers.VaultManager.FindByInstanceId(4601))!;
        var done = false;
        command.OnOk += _ => done = true;
        Assert.True(RunUntil(() => done));
        Step();
        Step();

        Assert.Equal(1, ended);
    }

    // Starts the academy's level-up, answered with a worker busy for its build time (30 units at the realm's base speed
    // of 1 a minute); gives that time.
    private float StartLevelUp()
    {
        const float seconds = 1800f;
        _harness.Client.Enter();
        // These checks make a failed sign-in show here instead of as a null further on.
        Assert.NotNull(GameManager.Instance);
        Assert.NotEqual(0, My.UserInstanceId);
        Assert.NotNull(My.User);
        Assert.Equal(seconds, Academy.LevelCenter.RequireProgressTime);
        _harness.Server.Script.Enqueue<BuildingLevelUp>(ScriptedReply.Packet(new MyGameDataReply { ConstructionWorkerDataRecords = [Worker(Now, Now.AddSeconds(seconds))] }));
        var command = _harness.Client.Commands.Play<SuperBuildingLevelUp>((SuperBuilding)Academy)!;
        var ended = false;
        command.OnOk += _ => ended = true;
        // The command's success and the first notice can come in different passes, so both are
        // awaited before a test goes on.
        Assert.True(RunUntil(() => ended && _heard.Count > 0));
        Step();
        Assert.True(Academy.LevelCenter.Doing);
        return seconds;
    }

    /// <summary>
    /// Scripts the reply for TRequest, plays TCommand on the academy with any extra arguments after
    /// it, and runs until OnOk. The work is done synchronously; the completed task only lets
    /// callers await it.
    /// </summary>
    private Task Play<TCommand, TRequest>(MyGameDataReply reply, params object?[] extra)
        where TCommand : Command
        where TRequest : Packet
    {
        _harness.Server.Script.Enqueue<TRequest>(ScriptedReply.Packet(reply));
        var command = _harness.Client.Commands.Play<TCommand>([(SuperBuilding)Academy, .. extra])!;
        var ended = false;
        command.OnOk += _ => ended = true;
        Assert.True(RunUntil(() => ended));
        Step();
        return Task.CompletedTask;
    }

    // The server ends the job at its own now, which the client's corrected clock reads; the device clock may run a few
    // milliseconds behind it.
    private MyGameDataReply Finished(int level) => new()
    {
        BuildingDataRecord = [new BuildingDataRecord { InstanceId = AcademyId, BuildingLevelType = BuildingLevelType.Academy, Level = level, UserInstanceId = My.UserInstanceId }],
        ConstructionWorkerDataRecords = [Worker(Now.AddSeconds(-1800), TimeHelper.UtcNow)],
    };

    // The test publishes the records itself: the kingdom scene, whose timer would, is not entered here.
    private bool RunUntil(Func<bool> condition) => _harness.RunUntil(() =>
    {
        // Published before the condition is read, so a notice raised in this pass already counts.
        GameManager.Instance!.UpdateDataRecords();
        return condition();
    });

    /// <summary>
    /// One pass of the harness, then a publish, so records that arrived in the pass are announced
    /// before the next assertion.
    /// </summary>
    private void Step()
    {
        _harness.StepAll();
        GameManager.Instance!.UpdateDataRecords();
    }

    private void Advance(TimeSpan by)
    {
        _harness.Client.Host.DeviceTime.Advance(by);
        Step();
    }

    /// <summary>
    /// Each record names the same worker, academy and action; only the times differ, so a later one
    /// moves the end of the same job.
    /// </summary>
    private static ConstructionWorkerDataRecord Worker(DateTime start, DateTime end) => new()
    {
        InstanceId = WorkerId,
        UserInstanceId = My.UserInstanceId,
        Type = ConstructionWorkerType.DefaultGivenPermanent,
        ActionType = ConstructionActionType.LevelUp,
        TargetType = ConstructionTargetType.Building,
        TargetInstanceId = AcademyId,
        StartTime = start,
        EndTime = end,
    };
}
