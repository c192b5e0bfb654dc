using System.Collections;
using Engine.Diagnostics;
using Engine.Hosting;
using Engine.Objects;
using Engine.Scheduling;
using Engine.Tests.Support;
using Engine.Threading;
using Engine.Timing;

namespace Engine.Tests.Scheduling;

public sealed class RoutineTests : IDisposable
{
    private readonly HeadlessHost _host = new(frameDelta: 0.1f);
    private readonly Runner _runner;

    public RoutineTests()
    {
        Journal.Clear();
        _runner = new SceneObject("runner").AddComponent<Runner>();
    }

    public static TheoryData<string, int> WaitCases => new()
    {
        { "next frame", 1 },
        { "game seconds", 3 },
        { "game seconds at half speed", 6 },
        { "real seconds at half speed", 3 },
        { "real seconds with time frozen", 3 },
        { "until a flag set in frame 4's update", 4 },
        { "while a flag set in frame 4's update is down", 4 },
        { "until, already true", 1 },
        { "end of frame", 1 },
        { "an operation completed at frame 2", 2 },
        { "a nested iterator of 0.2 s", 2 },
        { "a routine started apart, of 0.2 s", 2 },
        { "an unknown object", 1 },
    };

    /// <summary>Every routine starts between frames (frame 0) and records the frame it resumes in.</summary>
    [Theory]
    [MemberData(nameof(WaitCases))]
    public void EachWait_ResumesInTheFirstFrameItIsOver(string wait, int expectedFrame)
    {
        var operation = new AsyncOperation();
        _runner.OnFrame = frame =>
        {
            _runner.Flag = frame >= 4;
            if (frame == 1)
            {
                MainThreadQueue.Post(operation.Complete);
            }
        };
        object? instruction = wait switch
        {
            "next frame" => null,
            "game seconds" => new WaitForSeconds(0.3f),
            "game seconds at half speed" => new WaitForSeconds(0.3f),
            "real seconds at half speed" => new WaitForRealSeconds(0.3f),
            "real seconds with time frozen" => new WaitForRealSeconds(0.3f),
            "until a flag set in frame 4's update" => new WaitUntil(() => _runner.Flag),
            "while a flag set in frame 4's update is down" => new WaitWhile(() => !_runner.Flag),
            "until, already true" => new WaitUntil(() => true),
            "end of frame" => WaitForEndOfFrame.Instance,
            "an operation completed at frame 2" => operation,
            "a nested iterator of 0.2 s" => Wait(new WaitForSeconds(0.2f)),
            "a routine started apart, of 0.2 s" => _runner.StartRoutine(Wait(new WaitForSeconds(0.2f))),
            _ => 42,
        };
        EngineTime.TimeScale = wait.Contains("half", StringComparison.Ordinal) ? 0.5f : wait.Contains("frozen", StringComparison.Ordinal) ? 0f : 1f;
        var resumedAt = -1;
        _runner.StartRoutine(ResumeAfter(instruction, () => resumedAt = EngineTime.FrameCount));

        _host.StepFrames(10);

        Assert.Equal(expectedFrame, resumedAt);
    }

    [Fact]
    public void AWaitUntil_IsFirstCheckedInTheFrameAfterItsYield_AfterTheUpdates()
    {
        _runner.StartRoutine(ResumeAfter(new WaitUntil(() =>
        {
            Journal.Add($"check{EngineTime.FrameCount}");
            return EngineTime.FrameCount == 2;
        }), () => Journal.Add("resumed")));

        _host.StepFrames(3);

        Assert.Equal("update1 check1 late1 end1 update2 check2 resumed late2 end2 update3 late3 end3", Journal.Text);
    }

    [Fact]
    public void AnEndOfFrameWait_ResumesAfterTheLateUpdates_AndAgainOnlyAtTheNextFrame()
    {
        _host.Step();
        _runner.OnFrame = frame =>
        {
            if (frame == 2)
            {
                _runner.StartRoutine(EveryEndOfFrame());
            }
        };

        _host.StepFrames(2);

        Assert.Equal("update1 late1 end1 update2 late2 routine-end2 end2 update3 late3 routine-end3 end3", Journal.Text);
    }

    [Fact]
    public void AnOperationsProgress_IsSeenWhileWaiting()
    {
        var operation = new AsyncOperation();
        var seen = new List<float>();
        _runner.StartRoutine(WatchProgress(operation, seen));
        _runner.OnFrame = frame =>
        {
            operation.ReportProgress(frame * 0.25f);
            if (frame == 3)
            {
                operation.Complete();
            }
        };

        _host.StepFrames(4);

        Assert.Equal([0f, 0.25f, 0.5f, 1f], seen);
    }

    [Fact]
    public void ARoutine_KeepsRunningWhenItsBehaviourIsDisabled_AndStopsWhenItsObjectIsHidden()
    {
        var ticks = 0;
        _runner.StartRoutine(Forever(() => ticks++));
        _host.Step();
        _runner.Enabled = false;
        _host.Step();
        Assert.Equal(3, ticks);

        _runner.SceneObject.SetActive(false);
        _runner.SceneObject.SetActive(true);
        _host.StepFrames(2);

        Assert.Equal(3, ticks);
    }

    [Fact]
    public void ARoutine_StopsWhenItsParentIsHiddenOrItsObjectDestroyed()
    {
        var parent = new SceneObject("parent");
        var child = new SceneObject("child", parent).AddComponent<Runner>();
        var other = new SceneObject("other").AddComponent<Runner>();
        var childTicks = 0;
        var otherTicks = 0;
        child.StartRoutine(Forever(() => childTicks++));
        other.StartRoutine(Forever(() => otherTicks++));

        parent.SetActive(false);
        other.OnFrame = _ => other.SceneObject.Destroy();
        _host.StepFrames(3);

        Assert.Equal(1, childTicks);
        Assert.Equal(2, otherTicks);
    }

    [Fact]
    public void StartingARoutineOnAHiddenObject_RunsNothing_AndWarns()
    {
        using var log = new LogCapture();
        _runner.SceneObject.SetActive(false);
        var ran = false;

        var routine = _runner.StartRoutine(Forever(() => ran = true));

        Assert.False(ran);
        Assert.False(routine.IsRunning);
        Assert.True(log.Has(LogLevel.Warning, "runner"));
    }

    [Theory]
    [InlineData("its object hidden")]
    [InlineData("its parent hidden")]
    [InlineData("its object destroyed")]
    public void ARoutineEndedByHidingOrDestroying_ReadsAsNotRunning_AndRunsItsFinallyBlocks(string how)
    {
        var parent = new SceneObject("parent");
        var owner = new SceneObject("owner", parent).AddComponent<Runner>();
        var ended = new List<string>();
        var routine = owner.StartRoutine(Guarded("outer", ended, Guarded("inner", ended, null)));
        _host.Step();

        switch (how)
        {
            case "its object hidden":
                owner.SceneObject.SetActive(false);
                break;
            case "its parent hidden":
                parent.SetActive(false);
                break;
            default:
                owner.SceneObject.Destroy();
                _host.Step();
                break;
        }

        Assert.Null(routine.RunningOrNull());
        Assert.Equal(["inner", "outer"], ended);
    }

    [Fact]
    public void OnDisable_StillSeesItsRoutinesRunning_ButCannotStartOne_AndOnEnableCan()
    {
        using var log = new LogCapture();
        Routine? kept = null;
        bool? runningInOnDisable = null;
        Routine? startedInOnDisable = null;
        Routine? startedInOnEnable = null;
        _runner.Hidden = () =>
        {
            runningInOnDisable = kept!.IsRunning;
            startedInOnDisable = _runner.StartRoutine(Forever(static () => { }));
        };
        _runner.Shown = () => startedInOnEnable = _runner.StartRoutine(Forever(static () => { }));
        kept = _runner.StartRoutine(Forever(static () => { }));

        _runner.SceneObject.SetActive(false);
        _runner.SceneObject.SetActive(true);

        Assert.Equal((true, false, true), (runningInOnDisable, startedInOnDisable!.IsRunning, startedInOnEnable!.IsRunning));
        Assert.False(kept.IsRunning);
    }

    [Fact]
    public void AnException_EndsOnlyThatRoutine_AndIsLogged()
    {
        using var log = new LogCapture();
        var ticks = 0;
        var broken = _runner.StartRoutine(ThrowAtSecondStep());
        var healthy = _runner.StartRoutine(Forever(() => ticks++));

        _host.StepFrames(3);

        Assert.False(broken.IsRunning);
        Assert.True(healthy.IsRunning);
        Assert.Equal(4, ticks);
        Assert.True(log.Has(LogLevel.Exception, "routine failed"));
    }

    [Fact]
    public void StopRoutine_AndStopAll_EndRoutinesAndTheirNestedIterators()
    {
        var outerTicks = 0;
        var innerTicks = 0;
        var outer = _runner.StartRoutine(Nesting(() => outerTicks++, Forever(() => innerTicks++)));
        var other = _runner.StartRoutine(Forever(() => { }));
        _host.Step();

        _runner.StopRoutine(outer);
        _host.StepFrames(2);

        Assert.Equal((1, 2), (outerTicks, innerTicks));
        Assert.True(other.IsRunning);
        _runner.StopAllRoutines();
        Assert.False(other.IsRunning);
    }

    // Each behaviour's running routines are chained apart from the world's: stopping them all ends the owner's in the
    // order started (a nested one just before its waiter, which ends it), then one that a routine's end started, and
    // no other behaviour's; a routine stopped on its own leaves the chain whole, twice over.
    [Fact]
    public void StopAll_EndsTheOwnersRoutinesInTheOrderStarted_AndNoOtherBehaviours()
    {
        var other = new SceneObject("other").AddComponent<Runner>();
        var ended = new List<string>();
        for (var round = 1; round <= 2; round++)
        {
            var tag = $" {round}";
            ended.Clear();
            _runner.StartRoutine(Guarded("a" + tag, ended, Guarded("a's inner" + tag, ended, null)));
            var theirs = other.StartRoutine(Guarded("other" + tag, ended, null));
            var b = _runner.StartRoutine(Guarded("b" + tag, ended, null));
            _runner.StartRoutine(Guarded("c" + tag, ended, null));
            _runner.StartRoutine(StartsAnotherAsItEnds("d" + tag, ended, () => _runner.StartRoutine(Guarded("started by d" + tag, ended, null))));
            _host.Step();
            _runner.StopRoutine(b);

            _runner.StopAllRoutines();

            Assert.Equal(["b", "a's inner", "a", "c", "d", "started by d"], ended.Select(name => name[..^tag.Length]));
            Assert.True(theirs.IsRunning);
            _host.Step();
            other.StopAllRoutines();
            Assert.Equal("other" + tag, ended[^1]);
        }
    }

    // The routines made for nested iterators are used again once they end: one that served a stopped routine, or a
    // routine that has gone on, must then wake only its new waiter, at its new wait, twice over.
    [Fact]
    public void NestedIterators_WakeOnlyTheirOwnWaiter_AtTheirOwnTime_WhenTheirRoutinesAreUsedAgain()
    {
        var resumed = new List<string>();
        var stopped = _runner.StartRoutine(Nesting(() => resumed.Add($"stopped {EngineTime.FrameCount}"), Forever(() => { })));
        var early = _runner.StartRoutine(ResumeAfter(Wait(null!), () => resumed.Add($"early {EngineTime.FrameCount}")));
        _host.Step();
        _runner.StopRoutine(stopped);
        _host.Step();

        for (var round = 0; round < 2; round++)
        {
            var start = EngineTime.FrameCount;
            _runner.StartRoutine(ResumeAfter(Wait(new WaitForSeconds(0.3f)), () => resumed.Add($"slow {EngineTime.FrameCount - start}")));
            _runner.StartRoutine(ResumeAfter(Wait(null!), () => resumed.Add($"quick {EngineTime.FrameCount - start}")));
            _host.StepFrames(5);
        }

        Assert.False(early.IsRunning);
        Assert.Equal(["stopped 0", "early 1", "quick 1", "slow 3", "quick 1", "slow 3"], resumed);
    }

    /// <summary>
    /// A routine whose step ends it (a formation built, then its holder hidden) runs that step to its yield with its
    /// own state, as any code after a stop does, and only then ends: its finally block runs after the step, the code
    /// after the yield never.
    /// </summary>
    [Theory]
    [InlineData("its object hidden")]
    [InlineData("stopped by its owner")]
    [InlineData("every routine of its owner stopped")]
    public void ARoutineEndedByItsOwnStep_FinishesTheStepWithItsState_ThenEnds(string how)
    {
        using var log = new LogCapture();
        var trace = new List<string>();
        Routine? self = null;
        self = _runner.StartRoutine(EndedInItsSecondStep(trace, () =>
        {
            switch (how)
            {
                case "its object hidden":
                    _runner.SceneObject.SetActive(false);
                    break;
                case "stopped by its owner":
                    _runner.StopRoutine(self);
                    break;
                default:
                    _runner.StopAllRoutines();
                    break;
            }
        }));

        _host.StepFrames(3);

        Assert.Equal(["first step", "after the end: kept", "finally"], trace);
        Assert.False(self.IsRunning);
        Assert.False(log.Has(LogLevel.Exception, string.Empty));
    }

    [Fact]
    public void AWaiter_GoesOnAtTheNextFrame_WhenTheRoutineItWaitsForIsStopped()
    {
        var awaited = _runner.StartRoutine(Forever(() => { }));
        var resumedAt = -1;
        _runner.StartRoutine(ResumeAfter(awaited, () => resumedAt = EngineTime.FrameCount));
        _host.Step();

        _runner.StopRoutine(awaited);
        _host.StepFrames(2);

        Assert.Equal(2, resumedAt);
    }

    [Fact]
    public void RestartRoutine_RunsAnEndedRoutineAgainFromItsStart_AndLeavesARunningOneAsItIs()
    {
        var steps = new TwoSteps();
        var routine = _runner.StartRoutine(steps);
        Assert.Same(routine, _runner.RestartRoutine(routine));
        _host.StepFrames(2);
        Assert.False(routine.IsRunning);

        var again = _runner.RestartRoutine(routine);
        _host.StepFrames(2);

        Assert.Same(routine, again);
        Assert.Equal("step1@0 step2@1 step1@2 step2@3", steps.Trace);
        Assert.Throws<ArgumentException>(() => new SceneObject("other").AddComponent<Runner>().RestartRoutine(routine));
    }

    [Fact]
    public void ARoutineRestartedInThePassItEnded_RunsOnceAFrame_AsANewRoutineAtTheEnd()
    {
        var steps = new TwoSteps();
        var routine = _runner.StartRoutine(steps);
        Routine? restarted = null;
        _runner.StartRoutine(ResumeAfter(new WaitUntil(() => !routine.IsRunning), () => restarted = _runner.RestartRoutine(routine)));

        _host.StepFrames(5);

        Assert.NotNull(restarted);
        Assert.NotSame(routine, restarted);
        Assert.False(restarted.IsRunning);
        Assert.Equal("step1@0 step2@1 step1@2 step2@3", steps.Trace);
    }

    [Theory]
    [InlineData("ends in its first step", false)]
    [InlineData("on a hidden object", false)]
    [InlineData("yields once", true)]
    public void RunningOrNull_HandsBackOnlyARoutineStillRunning(string start, bool running)
    {
        using var log = new LogCapture();
        _runner.SceneObject.SetActive(start != "on a hidden object");
        var routine = _runner.StartRoutine(start switch
        {
            "ends in its first step" => Enumerable.Empty<object>().GetEnumerator(),
            _ => ResumeAfter(null, static () => { }),
        });

        Assert.Equal(running ? routine : null, routine.RunningOrNull());
        _host.StepFrames(1);
        Assert.Null(routine.RunningOrNull());
    }

    public void Dispose() => _host.Dispose();

    private static IEnumerator ResumeAfter(object? instruction, Action resumed)
    {
        yield return instruction;
        resumed();
    }

    private static IEnumerator Wait(object instruction)
    {
        yield return instruction;
    }

    private static IEnumerator Forever(Action tick)
    {
        while (true)
        {
            tick();
            yield return null;
        }
    }

    /// <summary>Yields <paramref name="inner"/> (or waits a frame) forever; whatever ends it notes <paramref name="name"/>.</summary>
    private static IEnumerator Guarded(string name, List<string> ended, IEnumerator? inner)
    {
        try
        {
            yield return inner;
            while (true)
            {
                yield return null;
            }
        }
        finally
        {
            ended.Add(name);
        }
    }

    private static IEnumerator StartsAnotherAsItEnds(string name, List<string> ended, Action start)
    {
        try
        {
            while (true)
            {
                yield return null;
            }
        }
        finally
        {
            ended.Add(name);
            start();
        }
    }

    // What the routine keeps lives across a yield, so it is the iterator's own state and not a local of one step.
    private static IEnumerator EndedInItsSecondStep(List<string> trace, Action end)
    {
        var kept = new System.Text.StringBuilder("kept");
        try
        {
            trace.Add("first step");
            yield return null;
            end();
            trace.Add("after the end: " + kept.ToString(0, kept.Length));
            yield return null;
            trace.Add("resumed: " + kept.ToString(0, kept.Length));
        }
        finally
        {
            trace.Add("finally");
        }
    }

    private static IEnumerator Nesting(Action tick, IEnumerator inner)
    {
        tick();
        yield return inner;
        tick();
    }

    private static IEnumerator EveryEndOfFrame()
    {
        while (true)
        {
            yield return WaitForEndOfFrame.Instance;
            Journal.Add($"routine-end{EngineTime.FrameCount}");
        }
    }

    private static IEnumerator WatchProgress(AsyncOperation operation, List<float> seen)
    {
        while (!operation.IsDone)
        {
            seen.Add(operation.Progress);
            yield return null;
        }

        seen.Add(operation.Progress);
    }

    private static IEnumerator ThrowAtSecondStep()
    {
        yield return null;
        throw new InvalidOperationException("routine failed");
    }

    /// <summary>Two steps a frame apart, each noted with its frame, and the end a frame later; reset, it starts over.</summary>
    private sealed class TwoSteps : IEnumerator
    {
        private readonly List<string> _trace = [];
        private int _step;

        public object? Current => null;

        public string Trace => string.Join(' ', _trace);

        public bool MoveNext()
        {
            if (_step == 2)
            {
                return false;
            }

            _trace.Add($"step{++_step}@{EngineTime.FrameCount}");
            return true;
        }

        public void Reset() => _step = 0;
    }

    private sealed class Runner : Behaviour
    {
        public bool Flag { get; set; }

        public Action<int>? OnFrame { get; set; }

        public Action? Shown { get; set; }

        public Action? Hidden { get; set; }

        protected internal override void OnEnable() => Shown?.Invoke();

        protected internal override void OnDisable() => Hidden?.Invoke();

        protected internal override void Update()
        {
            Journal.Add($"update{EngineTime.FrameCount}");
            OnFrame?.Invoke(EngineTime.FrameCount);
        }

        protected internal override void LateUpdate()
        {
            Journal.Add($"late{EngineTime.FrameCount}");
            StartRoutine(MarkEndOfFrame());
        }

        private static IEnumerator MarkEndOfFrame()
        {
            yield return WaitForEndOfFrame.Instance;
            Journal.Add($"end{EngineTime.FrameCount}");
        }
    }
}
