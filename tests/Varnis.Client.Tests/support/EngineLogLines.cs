using Engine.Diagnostics;

namespace Varnis.Client.Tests.Support;

/// <summary>The texts that reach the engine log stream while it is alive (where the client reporter writes).</summary>
public sealed class EngineLogLines : IDisposable
{
    private readonly List<string> _lines = [];

    public EngineLogLines() => EngineLog.Received += OnReceived;

    public IReadOnlyList<string> Lines
    {
        get
        {
            lock (_lines)
            {
                return [.. _lines];
            }
        }
    }

    public IReadOnlyList<string> Containing(string fragment) =>
        Lines.Where(line => line.Contains(fragment, StringComparison.Ordinal)).ToList();

    public void Dispose() => EngineLog.Received -= OnReceived;

    private void OnReceived(LogEntry entry)
    {
        lock (_lines)
        {
            _lines.Add(entry.Text);
        }
    }
}
