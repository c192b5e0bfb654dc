/*
 * Checks that TimeInvoker calls an action once its delay is over, on frames of 0.1 s, and how a
 * second run or a cancel during the delay changes that. The actions write their label to a trace
 * as text@frame, so the string shows which action ran and when.
 */
using Engine.Hosting;
using Engine.Objects;
using Varnis.Client.Behaviours;
using Varnis.Client.Tests.Support;

namespace Varnis.Client.Tests.Workers;

public sealed class TimeInvokerTests : IDisposable
{
    private readonly HeadlessHost _host = new(frameDelta: 0.1f);
    private readonly Trace _trace = new();
    private readonly TimeInvoker _invoker = new SceneObject("invoker").AddComponent<TimeInvoker>();

    public void Dispose() => _host.Dispose();

    [Fact]
    public void Action_RunsOneFramePlusTheDelayLater()
    {
        _invoker.RunAsync(0.5f, () => _trace.Add("action"));
        _host.StepFrames(10);

        // The delay starts in the worker's first step (frame 1) and is over in frame 6; the check follows it there.
        Assert.Equal("action@6", _trace.ToString());
    }

    [Fact]
    public void RunAsyncDuringADelay_KeepsTheDelay_ButCallsTheNewAction()
    {
        _invoker.RunAsync(0.5f, () => _trace.Add("first"));
        _host.StepFrames(3);
        _invoker.RunAsync(2f, () => _trace.Add("second"));
        _host.StepFrames(10);

        // The first delay still ends in frame 6; the 2 s of the second call are not used, only its
        // action.
        Assert.Equal("second@6", _trace.ToString());
    }

    [Fact]
    public void Cancel_SuppressesTheAction_AndTheNextRunCallsItsOwn()
    {
        _invoker.RunAsync(0.3f, () => _trace.Add("cancelled"));
        _host.Step();
        _invoker.CancelAsync();
        _host.StepFrames(2);
        // This is frame 3, while the cancelled wait is still going on, so the call starts nothing.
        _invoker.RunAsync(0.3f, () => _trace.Add("wrong"));
        _host.StepFrames(5);

        // The cancelled wait still runs to its end (frame 4); a run asked for before that is ignored.
        Assert.Equal(string.Empty, _trace.ToString());
        _invoker.RunAsync(0.3f, () => _trace.Add("next"));
        _host.StepFrames(6);
        // The run is asked for in frame 8, its delay starts in frame 9, and 0.3 s later is frame
        // 12.
        Assert.Equal("next@12", _trace.ToString());
    }

    [Fact]
    public void CancelBeforeRun_IsIgnored()
    {
        _invoker.CancelAsync();
        _invoker.RunAsync(0.2f, () => _trace.Add("action"));
        _host.StepFrames(5);

        // One frame to start plus two of delay; the idle cancel has left nothing behind that would
        // suppress the action.
        Assert.Equal("action@3", _trace.ToString());
    }
}
