namespace Varnis.StandInServer;

/// <summary>
/// The server's own log lines, kept for tests and echoed to an optional sink (the console when the
/// server runs on its own). Lines never carry request bodies, tokens, receipts, device hashes or
/// whole member ids. Only the latest <see cref="KeptLines"/> are kept, and the lines any client can
/// cause at will (hub logins, bad requests) are limited per minute of the server's clock. Packet requests are
/// summarised per name and interval; the refused and failed ones keep a line each.
/// </summary>
public sealed class ServerLog
{
    public const int KeptLines = 2000;

    private readonly Action<string>? _sink;
    private readonly FloodLimit _limit;
    private readonly RequestTally _tally;

    internal ServerLog(Action<string>? sink, TimeProvider time)
    {
        _sink = sink;
        _limit = new FloodLimit(time);
        _tally = new RequestTally(time);
    }

    public AwaitableList<string> Lines { get; } = new();

    internal void Write(string line)
    {
        Lines.Add(line);
        while (Lines.KeptCount > KeptLines)
        {
            Lines.DropOldest();
        }
        _sink?.Invoke(line);
    }

    /// <summary>Counts a packet request toward its interval's line, writing the line of an interval that has ended.</summary>
    internal void Request(string packetName)
    {
        if (_tally.Count(packetName) is { } ended)
        {
            Write(ended);
        }
    }

    /// <summary>Writes a line of a kind that a client can cause without end, unless that kind has had its share of this minute.</summary>
    internal void WriteLimited(string kind, string line)
    {
        switch (_limit.Admit(kind))
        {
            case FloodLimit.Verdict.Write:
                Write(line);
                break;
            case FloodLimit.Verdict.WriteLast:
                Write(line);
                Write($"further {kind} lines are left out for the rest of the minute");
                break;
        }
    }
}
