/*
 * Checks that log entries carry the engine instance they were written in, and that a LogCapture
 * keeps to its own instance. Two hosts live side by side, and Enter on an instance switches which
 * one the test thread writes in.
 */
using Engine.Diagnostics;
using Engine.Hosting;
using Engine.Loop;
using Engine.Tests.Support;
using Engine.Threading;

namespace Engine.Tests.Diagnostics;

public sealed class EngineLogTests : IDisposable
{
    /// <summary>
    /// Field initialisers run in order, so _host is built last and its instance is the current one
    /// when a test starts. The expected values rely on that.
    /// </summary>
    private readonly HeadlessHost _other = new();
    private readonly HeadlessHost _host = new(devices: devices => devices with { Jobs = new ThreadPoolJobRunner() });

    [Fact]
    public void An_entry_names_the_instance_it_was_written_in_on_a_worker_too()
    {
        var entries = new List<LogEntry>();
        void OnReceived(LogEntry entry)
        {
            // Keeps only this test's lines, since Received can also deliver entries written
            // elsewhere.
            if (entry.Text.StartsWith("probe ", StringComparison.Ordinal))
            {
                // Entries are written from a pool thread, the test thread and a plain thread.
                lock (entries)
                {
                    entries.Add(entry);
                }
            }
        }

        EngineLog.Received += OnReceived;
        try
        {
            using var written = new ManualResetEventSlim();
            Jobs.Run(() =>
            {
                EngineLog.Warning("probe from a worker");
                written.Set();
            });
            // Waiting here, and joining below, fixes the order of the three entries.
            Assert.True(written.Wait(TimeSpan.FromSeconds(10)));
            _other.Instance.Enter();
            EngineLog.Log("probe from the other");
            var outside = new Thread(() => EngineLog.Error("probe from no instance"));
            // UnsafeStart does not pass on the execution context, so the new thread has no current
            // instance and its entry carries null.
            outside.UnsafeStart();
            outside.Join();
        }
        finally
        {
            EngineLog.Received -= OnReceived;
        }

        Assert.Equal(
            [("probe from a worker", (EngineInstance?)_host.Instance), ("probe from the other", _other.Instance), ("probe from no instance", null)],
            entries.Select(e => (e.Text, e.Instance)));
    }

    [Fact]
    public void A_capture_sees_only_the_lines_of_the_instance_it_was_made_in()
    {
        using var capture = new LogCapture();
        _other.Instance.Enter();
        using var otherCapture = new LogCapture();
        EngineLog.Warning("in the other");
        _host.Instance.Enter();
        EngineLog.Warning("in the host");

        Assert.Equal(["in the host"], capture.Entries.Select(e => e.Text));
        Assert.Equal(["in the other"], otherCapture.Entries.Select(e => e.Text));
    }

    public void Dispose()
    {
        _host.Dispose();
        _other.Dispose();
    }
}
