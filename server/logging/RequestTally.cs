namespace Varnis.StandInServer;

/// <summary>
/// The packet requests of one interval of the server's clock, counted by name, so that a busy client costs the log one
/// line an interval rather than one a request. The interval's line is written at the first request after it ends.
/// </summary>
internal sealed class RequestTally(TimeProvider time)
{
    public static readonly TimeSpan Interval = TimeSpan.FromMinutes(1);

    private readonly object _gate = new();
    private readonly SortedDictionary<string, int> _counts = new(StringComparer.Ordinal);
    private DateTimeOffset _start = DateTimeOffset.MinValue;

    /// <summary>Counts one request; gives the line of the interval that has just ended, if one has.</summary>
    public string? Count(string packetName)
    {
        var now = time.GetUtcNow();
        var start = new DateTimeOffset(now.Ticks - (now.Ticks % Interval.Ticks), TimeSpan.Zero);
        lock (_gate)
        {
            var ended = start != _start && _counts.Count > 0 ? Line() : null;
            if (start != _start)
            {
                _counts.Clear();
                _start = start;
            }
            _counts[packetName] = _counts.GetValueOrDefault(packetName) + 1;
            return ended;
        }
    }

    private string Line() =>
        $"requests {_start:HH:mm}-{_start + Interval:HH:mm}: {_counts.Values.Sum()} ({string.Join(", ", _counts.Select(static c => $"{c.Key} {c.Value}"))})";
}
