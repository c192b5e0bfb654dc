namespace Varnis.StandInServer;

/// <summary>
/// The server's own log lines, kept for tests and echoed to an optional sink (the console when the
/// server runs on its own). Lines never carry request bodies, tokens, receipts, device hashes or
/// whole member ids.
/// </summary>
public sealed class ServerLog
{
    private readonly Action<string>? _sink;

    internal ServerLog(Action<string>? sink)
    {
        _sink = sink;
    }

    public AwaitableList<string> Lines { get; } = new();

    internal void Write(string line)
    {
        Lines.Add(line);
        _sink?.Invoke(line);
    }
}
