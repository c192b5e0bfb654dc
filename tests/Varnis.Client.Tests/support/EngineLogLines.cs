using Engine.Diagnostics;
using Engine.Loop;

namespace Varnis.Client.Tests.Support;

/// <summary>
/// The entries that reach the engine log stream while it is alive (where the client reporter writes), from the engine
/// instance current where it was made (the test's host), so that tests running side by side never see each other's lines.
/// </summary>
public sealed class EngineLogLines : IDisposable
{
    private readonly List<LogEntry> _entries = [];
    private readonly EngineInstance? _instance = EngineInstance.CurrentOrNull;

    public EngineLogLines() => EngineLog.Received += OnReceived;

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

    public IReadOnlyList<string> Lines => Entries.Select(entry => entry.Text).ToList();

    public IReadOnlyList<string> Containing(string fragment) =>
        Lines.Where(line => line.Contains(fragment, StringComparison.Ordinal)).ToList();

    public void Clear()
    {
        lock (_entries)
        {
            _entries.Clear();
        }
    }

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
