/*
 * Pins down the life of a FrameWorker run: begin, repeated steps, then either end or cancel. The
 * constructor traces the four events as text@frame on frames of 0.1 s, and the tests add handlers
 * that ask for completion or cancelling from inside a step. Those requests are only noted and take
 * effect at the check after the step's wait, whereas disabling the worker or its object cancels at
 * once. A request made while idle has no effect on the next run.
 */
using System.Collections;
using Engine.Hosting;
using Engine.Objects;
using Engine.Scheduling;
using Varnis.Client.Tests.Support;

namespace Varnis.Client.Tests.Workers;

public sealed class FrameWorkerTests : IDisposable
{
    private readonly HeadlessHost _host = new(frameDelta: 0.1f);
    private readonly Trace _trace = new();
    private readonly SceneObject _object = new("worker");
    private readonly FrameWorker _worker;

    public FrameWorkerTests()
    {
        _worker = _object.AddComponent<FrameWorker>();
        // These handlers are subscribed before those a test adds, so a step is traced before the
        // test's own handler reacts to it.
        _worker.OnBegin += () => _trace.Add("begin");
        _worker.OnDoing += () => _trace.Add("doing");
        _worker.OnEnd += () => _trace.Add("end");
        _worker.OnCancel += () => _trace.Add("cancel");
    }

    public void Dispose() => _host.Dispose();

    [Fact]
    public void Run_StepsEverySecondFrame_AndEndsAtTheCheckAFrameAfterCompletion()
    {
        var steps = 0;
        _worker.OnDoing += () =>
        {
            if (++steps == 3)
            {
                _worker.CompleteAsync();
            }
        };

        _worker.RunAsync();
        // Working is set by RunAsync itself, before a frame has passed.
        Assert.True(_worker.Working);
        _host.StepFrames(8);

        // A step waits one frame, the check runs in the next, and a further step comes a frame
        // later, hence 1, 3, 5. Completion asked for in frame 5 is seen at the check in frame 6.
        Assert.Equal("begin@0 doing@1 doing@3 doing@5 end@6", _trace.ToString());
        Assert.False(_worker.Working);
    }

    [Fact]
    public void RunAsync_WhileRunning_DoesNothing()
    {
        _worker.RunAsync();
        _worker.RunAsync();
        _host.StepFrames(3);

        // A second accepted call would show as another begin or as steps in frame 2.
        Assert.Equal("begin@0 doing@1 doing@3", _trace.ToString());
    }

    [Fact]
    public void CompleteBeforeRun_IsForgottenByTheRun()
    {
        _worker.CompleteAsync();
        _worker.RunAsync();
        _host.StepFrames(4);

        // Had the early request survived, the run would have ended at the check in frame 2.
        Assert.True(_worker.Working);
        Assert.DoesNotContain("end", _trace.ToString());
    }

    [Fact]
    public void CancelWhileIdle_IsIgnored()
    {
        _worker.CancelAsync();
        _worker.RunAsync();
        _worker.OnDoing += _worker.CompleteAsync;
        _host.StepFrames(2);

        Assert.Equal("begin@0 doing@1 end@2", _trace.ToString());
    }

    [Fact]
    public void CancelAndCompleteInOneStep_EndWithCancel()
    {
        _worker.OnDoing += () =>
        {
            _worker.CompleteAsync();
            _worker.CancelAsync();
        };

        _worker.RunAsync();
        _host.StepFrames(3);

        // Cancel wins although completion was asked for first, and only one of the two closing
        // events is raised.
        Assert.Equal("begin@0 doing@1 cancel@2", _trace.ToString());
    }

    [Fact]
    public void EndHandler_CanStartTheNextRunAtOnce()
    {
        var runs = 0;
        _worker.OnDoing += _worker.CompleteAsync;
        _worker.OnEnd += () =>
        {
            // The limit stops the handler from starting runs for ever, as each run completes in
            // its first step.
            if (++runs < 2)
            {
                _worker.RunAsync();
            }
        };

        _worker.RunAsync();
        _host.StepFrames(6);

        // The new begin falls in frame 2 with the end, so the worker must already be idle when it
        // raises OnEnd.
        Assert.Equal("begin@0 doing@1 end@2 begin@2 doing@3 end@4", _trace.ToString());
    }

    [Fact]
    public void RunAsync_OnInactiveObject_IsNotRemembered()
    {
        _object.SetActive(false);
        _worker.RunAsync();
        _object.SetActive(true);
        _host.StepFrames(3);

        Assert.Equal(string.Empty, _trace.ToString());
        Assert.False(_worker.Working);
    }

    [Fact]
    public void DisablingDuringRun_CancelsOnce_AndReenablingLeavesItReady()
    {
        _worker.RunAsync();
        _host.StepFrames(2);
        _worker.Enabled = false;
        _host.StepFrames(4);
        _worker.Enabled = true;
        // The run stays cancelled after enabling; only a new RunAsync, here in frame 6, starts
        // another.
        Assert.False(_worker.Working);

        _worker.RunAsync();
        _host.Step();

        Assert.Equal("begin@0 doing@1 cancel@2 begin@6 doing@7", _trace.ToString());
    }

    [Fact]
    public void DoingAsync_IsCalledInTheStepThatCompletes_AndItsRoutineIsAwaited()
    {
        _worker.OnDoing += _worker.CompleteAsync;
        // A handler that gives no routine must not keep the other handler's routine from being
        // awaited.
        _worker.OnDoingAsync += () => null;
        _worker.OnDoingAsync += Wait;

        _worker.RunAsync();
        _host.StepFrames(6);

        // The wait of 0.3 s starts in frame 1 and is over in frame 4, where the check ends the run.
        Assert.Equal("begin@0 doing@1 async@1 end@4", _trace.ToString());

        IEnumerator Wait()
        {
            _trace.Add("async");
            yield return new WaitForSeconds(0.3f);
        }
    }

    [Fact]
    public void DoingAsync_ReturningNothing_WaitsOneFrame()
    {
        _worker.OnDoingAsync += () => null;
        _worker.RunAsync();
        _host.StepFrames(5);

        // The same rhythm as with no async handler at all: a null routine adds no extra frame.
        Assert.Equal("begin@0 doing@1 doing@3 doing@5", _trace.ToString());
    }

    [Fact]
    public void DeactivatingTheObject_StopsTheRunWithACancel()
    {
        _worker.RunAsync();
        _host.Step();
        _object.SetActive(false);
        _object.SetActive(true);
        _host.StepFrames(4);

        // The cancel comes in frame 1, during SetActive(false), and activating the object again
        // does not resume the run.
        Assert.Equal("begin@0 doing@1 cancel@1", _trace.ToString());
    }
}
