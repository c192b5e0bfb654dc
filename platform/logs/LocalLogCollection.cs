namespace Varnis.Platform;

/// <summary>
/// The log collection service kept on the machine: it keeps what it receives, in order, for the developer
/// tools and tests to read. The application key only tells whether one was given; it is kept nowhere.
/// </summary>
public sealed class LocalLogCollection : ILogCollection
{
    private readonly object _gate = new();
    private readonly List<LogCollectionLine> _lines = [];
    private readonly List<LogCollectionReport> _reports = [];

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
            _lines.Add(new LogCollectionLine(level, text));
        }
    }

    public void Report(string message, string logType, string stackTrace)
    {
        lock (_gate)
        {
            _reports.Add(new LogCollectionReport(message, logType, stackTrace));
        }
    }

    public void SetUserId(string userId) => UserId = userId;
}
