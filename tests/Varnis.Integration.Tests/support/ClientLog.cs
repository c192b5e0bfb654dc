/*
 * Collects log text from the engine-wide log event, keeping only entries of one client's instance;
 * it listens from construction until Dispose, which removes the handler from the static event.
 */
using Engine.Diagnostics;
using Engine.Loop;

namespace Varnis.Integration.Tests.Support;

/// <summary>The log lines one client's engine instance writes while this is alive.</summary>
public sealed class ClientLog : IDisposable
{
    private readonly EngineInstance _instance;
    private readonly List<string> _lines = [];

    public ClientLog(TestClient client)
    {
        _instance = client.Host.Instance;
        EngineLog.Received += OnReceived;
    }

    public IReadOnlyList<string> Containing(string fragment)
    {
        lock (_lines)
        {
            // ToList copies the matches inside the lock, so the caller's list stays unchanged
            // while new lines are added.
            return _lines.Where(line => line.Contains(fragment, StringComparison.Ordinal)).ToList();
        }
    }

    public void Dispose() => EngineLog.Received -= OnReceived;

    private void OnReceived(LogEntry entry)
    {
        if (entry.Instance == _instance)
        {
            lock (_lines)
            {
                _lines.Add(entry.Text);
            }
        }
    }
}
