/*
 * Checks Invoke, InvokeRepeating and CancelInvoke on behaviours by counting frames. The host
 * advances 0.1 seconds a frame unless a test changes it, so times translate directly into frame
 * numbers, and Target.Ping records the frame in which it ran. Later tests cancel and schedule the
 * same method again, to show that nothing of the earlier schedule (interval, method or place in
 * the order) leaks into the new one.
 */
using Engine.Diagnostics;
using Engine.Hosting;
using Engine.Objects;
using Engine.Tests.Support;
using Engine.Timing;

namespace Engine.Tests.Scheduling;

public sealed class InvokeSchedulerTests : IDisposable
{
    private readonly HeadlessHost _host = new(frameDelta: 0.1f);
    /// <summary>
    /// Declared after the host on purpose: field initialisers run in textual order, and the target
    /// has to be made in a running host.
    /// </summary>
    private readonly Target _target = new SceneObject("target").AddComponent<Target>();

    /// <summary>
    /// At 0.1 seconds a frame, a delay of 0.25 is first reached in frame 3 (0.3 seconds). Delay 0.2
    /// with interval 0.3 gives frames 2, 5 and 8; the next, 11, lies past the nine frames run. A
    /// zero delay waits for frame 1 and does not fire inside the call.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, "1")]
    [InlineData(0.25f, 0f, "3")]
    [InlineData(0.2f, 0.3f, "2 5 8")]
    [InlineData(0f, 0.1f, "1 2 3 4 5 6 7 8 9")]
    public void Calls_FireFirstAtTheirDelay_ThenEveryInterval(float delay, float interval, string expectedFrames)
    {
        // An interval of zero stands for a single call here, since InvokeRepeating refuses zero.
        if (interval > 0f)
        {
            _target.InvokeRepeating(nameof(Target.Ping), delay, interval);
        }
        else
        {
            _target.Invoke(nameof(Target.Ping), delay);
        }

        _host.StepFrames(9);

        Assert.Equal(expectedFrames, string.Join(" ", _target.Frames));
    }

    [Fact]
    public void ARepeatShorterThanAFrame_FiresOncePerFrame_AndSkipsMissedSlots()
    {
        // A frame of about 0.033 seconds is longer than the 0.02 interval, so a call is due in
        // every frame.
        _host.FrameDelta = 1f / 30f;
        _target.InvokeRepeating(nameof(Target.Ping), 0f, 0.02f);

        _host.StepFrames(30);
        // Fifty intervals fit into this one second, but it adds a single call: 30 + 1 = 31. Missed
        // calls are not made up for.
        _host.Step(1f);

        Assert.Equal(31, _target.Frames.Count);
        // The next call is due 0.02 seconds later, so the first 0.01 brings none and the second
        // brings number 32.
        _host.Step(0.01f);
        Assert.Equal(31, _target.Frames.Count);
        _host.Step(0.01f);
        Assert.Equal(32, _target.Frames.Count);
    }

    [Fact]
    public void CancelByName_LeavesTheOtherCalls()
    {
        _target.InvokeRepeating(nameof(Target.Ping), 0f, 0.1f);
        _target.InvokeRepeating(nameof(Target.Pong), 0f, 0.1f);
        _host.Step();

        _target.CancelInvoke(nameof(Target.Ping));
        _host.Step();

        Assert.False(_target.IsInvoking(nameof(Target.Ping)));
        Assert.True(_target.IsInvoking(nameof(Target.Pong)));
        Assert.Equal([1], _target.Frames);
        // Pong ran in both frames, while Ping stopped after the first.
        Assert.Equal(2, _target.Pongs);
        _target.CancelInvoke();
        Assert.False(_target.IsInvoking());
    }

    [Fact]
    public void ACall_CanCancelItselfFromInside()
    {
        // PingOnce cancels its own repeat while the scheduler is running it; the repeat must not
        // be put back once the call returns.
        _target.InvokeRepeating(nameof(Target.PingOnce), 0f, 0.1f);

        _host.StepFrames(3);

        Assert.Equal([1], _target.Frames);
        Assert.False(_target.IsInvoking());
    }

    [Fact]
    public void Calls_RunWhileDisabledOrHidden_StopOnDestruction_AndWaitForFrozenTime()
    {
        _target.InvokeRepeating(nameof(Target.Ping), 0f, 0.1f);
        // Ping fires in frame 1 with the behaviour disabled and in frame 2 with its object
        // inactive. Frame 3 has frozen time and brings no call.
        _target.Enabled = false;
        _host.Step();
        _target.SceneObject.SetActive(false);
        _host.Step();
        EngineTime.TimeScale = 0f;
        _host.Step();
        // Time runs again before the object is destroyed, so the silence in the last two frames
        // comes from the destruction and not from the time scale.
        EngineTime.TimeScale = 1f;
        _target.SceneObject.Destroy();
        _host.StepFrames(2);

        Assert.Equal([1, 2], _target.Frames);
        Assert.False(_target.IsInvoking());
    }

    [Fact]
    public void AnUnknownMethod_IsLogged_AndNothingIsScheduled()
    {
        using var log = new LogCapture();

        _target.Invoke("NoSuchMethod", 0f);
        // Takes exists but wants an argument, so it is refused like an unknown name.
        _target.Invoke(nameof(Target.Takes), 0f);

        Assert.False(_target.IsInvoking());
        Assert.True(log.Has(LogLevel.Error, "\"NoSuchMethod\""));
        Assert.True(log.Has(LogLevel.Error, "\"Takes\""));
        // A zero interval is an error in the caller's arguments and throws, whereas a bad method
        // name is logged.
        Assert.Throws<ArgumentOutOfRangeException>(() => _target.InvokeRepeating(nameof(Target.Ping), 0f, 0f));
    }

    [Fact]
    public void AFailingCall_IsLogged_AndKeepsRepeating()
    {
        using var log = new LogCapture();
        // Named by a literal because Fail is private to Target and nameof cannot reach it from
        // here. It also shows that private methods can be scheduled.
        _target.InvokeRepeating("Fail", 0f, 0.1f);

        _host.StepFrames(2);

        // One exception for each of two frames: throwing does not end the repeat.
        Assert.Equal(2, log.Entries.Count(e => e.Level == LogLevel.Exception));
    }

    // A window that ticks while it shows: scheduled as it opens, cancelled as it shuts, three times. Each round runs
    // `shown` frames, then `hidden` frames pass; a zero interval is a single call.
    [Theory]
    [InlineData(0.2f, 0.3f, 6, 2, "2 5 | 10 13 | 18 21")]
    [InlineData(0.2f, 0.3f, 6, 0, "2 5 | 8 11 | 14 17")]
    [InlineData(0f, 0.1f, 3, 1, "1 2 3 | 5 6 7 | 9 10 11")]
    [InlineData(0.2f, 0f, 6, 2, "2 | 10 | 18")]
    public void ACallScheduledAgainAfterItsCancel_ComesAtTheSameTimesEachRound(float delay, float interval, int shown, int hidden, string expectedRounds)
    {
        // In the first row a round takes 6 + 2 = 8 frames, so rounds start after frames 0, 8 and
        // 16, and calls 2 and 5 frames later give 2 5, 10 13 and 18 21. The row with no hidden
        // frames schedules again in the very frame of the cancel.
        var rounds = new List<string>();
        for (var round = 0; round < 3; round++)
        {
            _target.Frames.Clear();
            if (interval > 0f)
            {
                _target.InvokeRepeating(nameof(Target.Ping), delay, interval);
            }
            else
            {
                _target.Invoke(nameof(Target.Ping), delay);
            }

            _host.StepFrames(shown);
            // In the single-call row the call has already run, so this cancel finds nothing to
            // remove and must do no harm.
            _target.CancelInvoke(nameof(Target.Ping));
            Assert.False(_target.IsInvoking());
            rounds.Add(string.Join(" ", _target.Frames));
            _host.StepFrames(hidden);
        }

        Assert.Equal(expectedRounds, string.Join(" | ", rounds));
    }

    [Fact]
    public void ACallScheduledAgain_TakesTheIntervalAndMethodItIsGivenNow()
    {
        _target.InvokeRepeating(nameof(Target.Ping), 0f, 0.1f);
        _host.StepFrames(2);
        _target.CancelInvoke();
        _host.Step();

        // Scheduled after frame 3, this single call runs in frame 4. Frames 5 and 6 stay empty, so
        // the cancelled repeat's 0.1 interval is not taken over.
        _target.Invoke(nameof(Target.Ping), 0f);
        _host.StepFrames(3);
        Assert.Equal([1, 2, 4], _target.Frames);
        Assert.False(_target.IsInvoking());

        // Pong takes frames 7 and 8. Ping's list must stay as it was, or the old method would
        // still be called.
        _target.InvokeRepeating(nameof(Target.Pong), 0f, 0.1f);
        _host.StepFrames(2);
        Assert.Equal([1, 2, 4], _target.Frames);
        Assert.Equal(2, _target.Pongs);
        Assert.False(_target.IsInvoking(nameof(Target.Ping)));

        _target.CancelInvoke(nameof(Target.Pong));
        _host.Step();
        // Frame 9 passed with nothing scheduled, so the new repeat runs in frames 10 and 11.
        _target.InvokeRepeating(nameof(Target.Ping), 0f, 0.1f);
        _host.StepFrames(2);
        Assert.Equal([1, 2, 4, 10, 11], _target.Frames);
        Assert.Equal(2, _target.Pongs);
    }

    [Fact]
    public void CallsDueInOneFrame_RunInTheOrderTheyWereScheduled_AlsoOnesScheduledAgain()
    {
        var calls = new List<string>();
        var first = new SceneObject("first").AddComponent<Caller>();
        var second = new SceneObject("second").AddComponent<Caller>();
        // Both callers write into one list, which makes their order within a frame visible.
        first.Calls = calls;
        second.Calls = calls;
        first.InvokeRepeating(nameof(Caller.Call), 0f, 0.1f);
        second.InvokeRepeating(nameof(Caller.Call), 0f, 0.1f);
        _host.Step();

        for (var round = 0; round < 2; round++)
        {
            first.CancelInvoke();
            _host.Step();
            // Scheduling again puts first behind second: frame 1 ran first before second, but
            // frames 3 and 5 run second before first. In frames 2 and 4, first is cancelled and
            // second runs alone.
            first.InvokeRepeating(nameof(Caller.Call), 0f, 0.1f);
            _host.Step();
        }

        Assert.Equal("first@1 second@1 second@2 second@3 first@3 second@4 second@5 first@5", string.Join(" ", calls));
    }

    public void Dispose() => _host.Dispose();

    private sealed class Caller : Behaviour
    {
        public List<string> Calls { get; set; } = [];

        public void Call() => Calls.Add($"{SceneObject.Name}@{EngineTime.FrameCount}");
    }

    private sealed class Target : Behaviour
    {
        public List<int> Frames { get; } = [];

        public int Pongs { get; private set; }

        public void Ping() => Frames.Add(EngineTime.FrameCount);

        public void Pong() => Pongs++;

        public void PingOnce()
        {
            Ping();
            // Names the repeat under which this method was scheduled; calls to Ping have their own
            // name and would be unaffected.
            CancelInvoke(nameof(PingOnce));
        }

        public void Takes(int value) => Frames.Add(value);

        private void Fail() => throw new InvalidOperationException("call failed");
    }
}
