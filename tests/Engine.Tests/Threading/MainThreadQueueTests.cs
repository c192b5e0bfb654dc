using Engine.Diagnostics;
using Engine.Threading;

namespace Engine.Tests.Threading;

public sealed class MainThreadQueueTests
{
    [Fact]
    public void Drain_RunsPostedWorkInOrder_AndLogsAFailingAction()
    {
        MainThreadQueue.Clear();
        var ran = new List<int>();
        var logged = new List<LogEntry>();
        void OnLog(LogEntry entry) => logged.Add(entry);
        EngineLog.Received += OnLog;
        try
        {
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
            Assert.Contains(logged, e => e.Level == LogLevel.Exception && e.Text.Contains("boom"));
        }
        finally
        {
            EngineLog.Received -= OnLog;
        }
    }
}
