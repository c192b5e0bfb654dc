namespace Varnis.Platform;

/// <summary>
/// The log collection service kept on the machine: it keeps the latest <see cref="KeptLines"/> lines and
/// <see cref="KeptReports"/> reports it received, in order, for the developer tools and tests to read; older ones are
/// dropped, so a long session's log does not grow without end. The application key only tells whether one was given;
/// it is kept nowhere.
/// </summary>
public sealed class LocalLogCollection : ILogCollection
{
    public const int KeptLines = 10_000;

    public const int KeptReports = 1_000;

    private readonly object _gate = new();
    private readonly Queue<LogCollectionLine> _lines = new();
    private readonly Queue<LogCollectionReport> _reports = new();

    public bool Initialized { get; private set; }

    public bool HasAppKey { get; private set; }

    public string UserId { get; private set; } = string.Empty;

    public IReadOnlyList<LogCollectionLine> Lines
    {
        get
        {
            lock (_gate)
            {
                return [.. _lines];
            }
        }
    }

    public IReadOnlyList<LogCollectionReport> Reports
    {
        get
        {
            lock (_gate)
            {
                return [.. _reports];
            }
        }
    }

    public void Initialize(string appKey)
    {
        Initialized = true;
        HasAppKey = !string.IsNullOrWhiteSpace(appKey);
    }

    public void Write(LogCollectionLevel level, string text)
    {
        lock (_gate)
        {
            Keep(_lines, new LogCollectionLine(level, text), KeptLines);
        }
    }

    public void Report(string message, string logType, string stackTrace)
    {
        lock (_gate)
        {
            Keep(_reports, new LogCollectionReport(message, logType, stackTrace), KeptReports);
        }
    }

    public void SetUserId(string userId) => UserId = userId;

    // Once full, the queue's storage is reused: the oldest entry leaves as the newest comes.
    private static void Keep<T>(Queue<T> kept, T entry, int limit)
    {
        if (kept.Count == limit)
        {
            kept.Dequeue();
        }

        kept.Enqueue(entry);
    }
}
