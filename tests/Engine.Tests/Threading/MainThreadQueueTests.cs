using Engine.Diagnostics;
using Engine.Hosting;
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

        Assert.Equal(3, MainThreadQueue.Drain());
        Assert.Equal([1, 3], ran);
        Assert.True(log.Has(LogLevel.Exception, "boom"));
    }

    public void Dispose() => _host.Dispose();
}
