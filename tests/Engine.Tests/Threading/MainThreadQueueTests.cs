/*
 * Checks that work posted from a worker thread waits until the test's own thread drains the queue.
 * Both tests join the worker before they drain, so the counts do not depend on timing.
 */
using Engine.Diagnostics;
using Engine.Hosting;
using Engine.Loop;
using Engine.Tests.Support;
using Engine.Threading;

namespace Engine.Tests.Threading;

public sealed class MainThreadQueueTests : IDisposable
{
    private readonly HeadlessHost _host = new();

    [Fact]
    public void Drain_RunsPostedWorkInOrder_AndLogsAFailingAction()
    {
        var ran = new List<int>();
        using var log = new LogCapture();
        var worker = new Thread(() =>
        {
            MainThreadQueue.Post(() => ran.Add(1));
            MainThreadQueue.Post(() => throw new InvalidOperationException("boom"));
            MainThreadQueue.Post(() => ran.Add(3));
        });
        worker.Start();
        worker.Join();

        // The count includes the action that threw: three were run, two added a number and one was
        // logged.
        Assert.Equal(3, MainThreadQueue.Drain());
        Assert.Equal([1, 3], ran);
        Assert.True(log.Has(LogLevel.Exception, "boom"));
    }

    [Fact]
    public void Post_ToAnInstance_FromAThreadWithoutIt_ReachesThatInstance_AndLeavesTheThreadsFlowAsItWas()
    {
        var instance = _host.Instance;
        var ran = false;
        // Starts as non-null, so the null check below passes only if the worker really wrote to
        // it.
        EngineInstance? seenAfterPosting = instance;
        Thread worker;
        // A thread takes over its starter's execution context at Start; with the flow suppressed,
        // the worker has no current instance and must name one.
        using (ExecutionContext.SuppressFlow())
        {
            worker = new Thread(() =>
            {
                MainThreadQueue.Post(instance, () => ran = true);
                seenAfterPosting = EngineInstance.CurrentOrNull;
            });
            worker.Start();
        }

        worker.Join();

        Assert.Null(seenAfterPosting);
        Assert.Equal(1, MainThreadQueue.Drain());
        Assert.True(ran);
    }

    public void Dispose() => _host.Dispose();
}
