using Engine.Diagnostics;
using Engine.Loop;

namespace Engine.Tests.Support;

/// <summary>
/// Collects what reaches the engine log stream while it is alive, from the engine instance current where it was
/// made (the test's host), so that tests running side by side never see each other's lines.
/// </summary>
public sealed class LogCapture : IDisposable
{
    private readonly List<LogEntry> _entries = [];
    private readonly EngineInstance? _instance = EngineInstance.CurrentOrNull;

    public LogCapture() => EngineLog.Received += OnReceived;

    public IReadOnlyList<LogEntry> Entries
    {
        get
        {
            lock (_entries)
            {
                return [.. _entries];
            }
        }
    }

    public bool Has(LogLevel level, string fragment) =>
        Entries.Any(e => e.Level == level && e.Text.Contains(fragment, StringComparison.Ordinal));

    public void Dispose() => EngineLog.Received -= OnReceived;

    private void OnReceived(LogEntry entry)
    {
        if (entry.Instance != _instance)
        {
            return;
        }

        lock (_entries)
        {
            _entries.Add(entry);
        }
    }
}
