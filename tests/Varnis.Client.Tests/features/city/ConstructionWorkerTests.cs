/*
 * Checks construction workers from two sides: their state at a moment, and the announcements their
 * jobs cause. For the latter, a test publishes a running job, replaces the worker's record with
 * one whose end time has passed, and publishes again; the comparison of the two publishings yields
 * the end notice. Cancel marks keep such a notice quiet, and the free finish notice comes from
 * OnTick instead. The handlers write what they hear into one list, so its order and length are
 * checked together.
 */
using Varnis.Data;

namespace Varnis.Client.Tests.Features.City;

/// <summary>Workers' states, the all-busy test, and the once-only announcements of job ends and free finishes.</summary>
public sealed class ConstructionWorkerTests : IDisposable
{
    private static readonly TimeSpan Hour = TimeSpan.FromHours(1);

    private readonly CityFixture _city = new();
    private readonly List<string> _heard = [];

    public ConstructionWorkerTests()
    {
        // Finished builds and level-ups both arrive through this event, so both are heard as
        // "end"; tearing down has its own.
        GameStateHelper.OnBuildingLevelUpEnd += building => _heard.Add("end " + building.InstanceIdTemp);
        GameStateHelper.OnBuildingTearDownEnd += building => _heard.Add("torn down " + building.InstanceIdTemp);
        GameStateHelper.OnBuildingLevelUpTimeChanged += building => _heard.Add("free " + building.InstanceIdTemp);
    }

    // Each worker as "kind:state": d default, p permanent, t temporary; idle, busy, expired (temporary past its time), expiredbusy.
    [Theory]
    [InlineData("", false)]
    [InlineData("d:idle", false)]
    [InlineData("d:busy", true)]
    [InlineData("d:busy t:idle", false)]
    [InlineData("d:busy t:expired", true)]
    [InlineData("d:busy t:expiredbusy", true)]
    [InlineData("d:idle t:expiredbusy", false)]
    [InlineData("d:busy p:busy", true)]
    [InlineData("t:expired", false)]
    [InlineData("t:expiredbusy", false)]
    public void AllBusy_HoldsWhenAWorkerIsOpenAndNoOpenWorkerIsIdle(string workers, bool allBusy)
    {
        long id = 1;
        // An empty text yields no entries, which is the case of a player without workers.
        foreach (var worker in workers.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            var (kind, state) = (worker.Split(':')[0], worker.Split(':')[1]);
            var type = kind switch { "d" => ConstructionWorkerType.DefaultGivenPermanent, "p" => ConstructionWorkerType.Permanent, _ => ConstructionWorkerType.Temporary };
            // "expiredbusy" matches both tests, the ending for the running job and the beginning
            // for the active time. A null time left gives an idle worker, and only temporary
            // workers get an active time.
            _city.Worker(
                id++,
                type,
                left: state.EndsWith("busy", StringComparison.Ordinal) ? Hour : null,
                activeLeft: type == ConstructionWorkerType.Temporary ? (state.StartsWith("expired", StringComparison.Ordinal) ? -Hour : Hour) : null);
        }

        // An expired temporary worker is not open: beside a busy default worker it changes nothing
        // and the result is true, while alone it leaves no open worker and the result is false.
        Assert.Equal(allBusy, _city.MyUser.ConstructionWorkerCenter.AllBusy);
    }

    [Theory]
    [InlineData(true, 30, true)]
    [InlineData(true, 5, false)]
    [InlineData(false, 30, false)]
    public void ResolveExpansion_TellsThatTheOnlyFreeWorkerWouldRunOutBeforeTheJobEnds(bool defaultBusy, int jobMinutes, bool resolve)
    {
        // The temporary worker is free for 10 more minutes. A job of 30 outlasts it and one of 5
        // does not; with the default worker idle, the length no longer matters.
        _city.Worker(1, left: defaultBusy ? Hour : null);
        _city.Worker(2, ConstructionWorkerType.Temporary, activeLeft: TimeSpan.FromMinutes(10));

        Assert.Equal(resolve, _city.MyUser.ConstructionWorkerCenter.ResolveExpansion(TimeSpan.FromMinutes(jobMinutes)));
    }

    [Theory]
    [InlineData(600, 300, 0.5f)]
    [InlineData(600, -10, 1f)]
    [InlineData(600, 900, 0f)]
    [InlineData(0, 0, 1f)]
    [InlineData(0, 60, 1f)]
    public void Progress_IsTheShareDone_AndAJobWithoutDurationIsDone(int durationSeconds, int leftSeconds, float progress)
    {
        // With 600 seconds and 300 left the share is 300 / 600 = 0.5. Ten seconds past the end
        // would give 610 / 600 and is held at 1; 900 left means a start in the future and is held
        // at 0.
        var worker = _city.Worker(1, left: TimeSpan.FromSeconds(leftSeconds), duration: TimeSpan.FromSeconds(durationSeconds));

        Assert.Equal(progress, worker.Progress);
        // A duration of zero would divide 0 by 0 and give NaN in floating point, so the model has
        // to answer 1 before dividing.
        Assert.False(float.IsNaN(worker.Progress));
    }

    [Fact]
    public void TemporaryState_NeedsASetActiveTimeNotYetOver()
    {
        // The four cases are running, run out, never set, and a running time on a worker of
        // another type, which does not count.
        Assert.True(_city.Worker(1, ConstructionWorkerType.Temporary, activeLeft: Hour).TemporaryState);
        Assert.False(_city.Worker(2, ConstructionWorkerType.Temporary, activeLeft: -Hour).TemporaryState);
        Assert.False(_city.Worker(3, ConstructionWorkerType.Temporary).TemporaryState);
        Assert.False(_city.Worker(4, ConstructionWorkerType.Permanent, activeLeft: Hour).TemporaryState);
    }

    [Theory]
    [InlineData(ConstructionActionType.LevelUp, "end")]
    [InlineData(ConstructionActionType.Build, "end")]
    [InlineData(ConstructionActionType.TearDown, "torn down")]
    public void AJobEnd_IsAnnouncedOnce_ForTheBuildingOfThePreviousPublishing(ConstructionActionType action, string heard)
    {
        var academy = _city.Building(BuildingLevelType.Academy, 1);
        _city.Worker(1, target: academy, action: action, left: Hour);
        _city.Publish();

        // The finished record comes twice before one publishing and once more before the next, so
        // neither repetition may add a second notice.
        _city.Worker(1, target: academy, action: action, left: -Hour);
        _city.Worker(1, target: academy, action: action, left: -Hour);
        _city.Publish();
        _city.Worker(1, target: academy, action: action, left: -Hour);
        _city.Publish();

        Assert.Equal([heard + " " + academy.Record.InstanceId], _heard);
        // The finished record still carries its action type; the remembered one must be cleared,
        // or a later publishing could announce the job again.
        Assert.Equal(ConstructionActionType.None, _city.Managers.ConstructionWorkerManager.FindByInstanceId(1)!.PreviousActionType);
    }

    [Fact]
    public void ACancelledJob_IsNotAnnounced_ButOnlyThatWorkersJobOnThatTargetIsKeptQuiet()
    {
        var academy = _city.Building(BuildingLevelType.Academy, 1);
        var wall = _city.Building(BuildingLevelType.CityWall, 1);
        var cancelled = _city.Worker(1, target: academy, left: Hour);
        _city.Worker(2, ConstructionWorkerType.Permanent, target: wall, left: Hour);
        _city.Publish();

        _city.Worker(1, target: academy, left: -Hour);
        _city.Worker(2, ConstructionWorkerType.Permanent, target: wall, left: -Hour);
        // Marking after the finished records have arrived is still in time, because ends are
        // decided at the publishing. The mark names worker, target type and target id, so the
        // wall's job, ending in the same round, is announced.
        _city.Managers.ConstructionWorkerManager.MarkCancelled(cancelled, ConstructionTargetType.Building, academy.Record.InstanceId);
        _city.Publish();

        Assert.Equal(["end " + wall.Record.InstanceId], _heard);
    }

    [Fact]
    public void ACancelMark_LastsOnlyUntilTheNextPublishing()
    {
        var academy = _city.Building(BuildingLevelType.Academy, 1);
        var worker = _city.Worker(1, target: academy, left: Hour);
        _city.Publish();
        _city.Managers.ConstructionWorkerManager.MarkCancelled(worker, ConstructionTargetType.Building, academy.Record.InstanceId);
        Assert.True(GameStateHelper.CancelOperation);
        // Nothing ended in this round, yet publishing uses up the mark, so the same worker's real
        // finish on the same building is heard below.
        _city.Publish();
        Assert.False(GameStateHelper.CancelOperation);

        _city.Worker(1, target: academy, left: -Hour);
        _city.Publish();

        Assert.Equal(["end " + academy.Record.InstanceId], _heard);
    }

    // What answers the cancel: "granted" (the reply comes after the resynchronisation), "refused first" (the refusal
    // comes before it), "refused after" (the job had just finished: the resynchronisation brought its end first).
    [Theory]
    [InlineData("granted", new string[0])]
    [InlineData("refused first", new[] { "end" })]
    [InlineData("refused after", new[] { "end" })]
    public void ACancelOnItsWay_KeepsAnEndBroughtBeforeItsReplyQuiet_AndARefusalGivesTheFinishItsNoticeOnce(string answer, string[] heard)
    {
        var academy = _city.Building(BuildingLevelType.Academy, 1);
        var worker = _city.Worker(1, target: academy, left: Hour);
        _city.Publish();
        var workers = _city.Managers.ConstructionWorkerManager;
        workers.MarkCancelling(worker, ConstructionTargetType.Building, academy.Record.InstanceId);
        // Unlike a cancelled mark, a cancelling mark must outlive a publishing, since the reply
        // may take longer than one round.
        _city.Publish();
        if (answer == "refused first")
        {
            // False tells that no end had been held back yet; with the mark gone, the finish below
            // is announced in the usual way.
            Assert.False(workers.ForgetCancel(worker, ConstructionTargetType.Building, academy.Record.InstanceId));
        }

        // A resynchronisation brings the idle worker before the cancel's reply is handled.
        _city.Worker(1, target: academy, left: -Hour);
        // With the mark still set, this end is held back. A granted cancel then drops it for good,
        // while a late refusal returns true and lets the next publishing announce it.
        _city.Publish();
        if (answer == "granted")
        {
            workers.MarkCancelled(worker, ConstructionTargetType.Building, academy.Record.InstanceId);
            _city.Publish();
        }
        else if (answer == "refused after")
        {
            Assert.True(workers.ForgetCancel(worker, ConstructionTargetType.Building, academy.Record.InstanceId));
            _city.Publish();
        }

        // The worker's next job on the building ends as a completion: no mark is left behind.
        _city.Worker(1, target: academy, left: Hour);
        _city.Publish();
        _city.Worker(1, target: academy, left: -Hour);
        _city.Publish();

        // The last "end" belongs to the second job and is expected for all three answers; what
        // comes before it depends on the answer.
        Assert.Equal([.. heard.Select(line => line + " " + academy.Record.InstanceId), "end " + academy.Record.InstanceId], _heard);
    }

    [Fact]
    public void AWorkerOfAnUnknownTarget_AnnouncesNothing()
    {
        // No building has id 999, so when this job goes away there is no model to pass to the
        // handlers, and publishing must neither announce nor throw.
        _city.Managers.ConstructionWorkerManager.Upsert(
        [
            new Shared.DataRecords.ConstructionWorkerDataRecord { InstanceId = 1, UserInstanceId = CityFixture.Me, ActionType = ConstructionActionType.LevelUp, TargetType = ConstructionTargetType.Building, TargetInstanceId = 999, EndTime = CityFixture.Now + Hour },
        ]);
        _city.Publish();
        _city.Worker(1, left: -Hour);
        _city.Publish();

        Assert.Empty(_heard);
    }

    [Fact]
    public void TheFreeFinishNotice_FiresOncePerJob_AndAgainForTheNextJob()
    {
        var academy = _city.Building(BuildingLevelType.Academy, 1);
        _city.Worker(1, target: academy, left: TimeSpan.FromSeconds(310));
        _city.Publish();
        var workers = _city.Managers.ConstructionWorkerManager;

        // 310 seconds are left, above the realm's 300 free seconds, so this tick is silent. After
        // 20 seconds 290 are left: the next tick gives the notice and the one after it stays
        // quiet.
        workers.OnTick();
        _city.Advance(TimeSpan.FromSeconds(20));
        workers.OnTick();
        workers.OnTick();
        Assert.Equal(["free " + academy.Record.InstanceId], _heard);

        // Takes the clock 10 seconds past the first job's end, after which the finished record is
        // published.
        _city.Advance(TimeSpan.FromSeconds(300));
        _city.Worker(1, target: academy, left: -TimeSpan.FromSeconds(1));
        _city.Publish();
        // The new job starts with 100 seconds left, already inside the limit, so its first tick
        // gives the notice. This proves that the once-only memory belongs to the job and not to
        // the worker.
        _city.Worker(1, target: academy, left: TimeSpan.FromSeconds(100));
        _city.Publish();
        workers.OnTick();

        Assert.Equal(["free " + academy.Record.InstanceId, "end " + academy.Record.InstanceId, "free " + academy.Record.InstanceId], _heard);
    }

    public void Dispose() => _city.Dispose();
}
