namespace Core;

/// <summary>
/// A logger bound to a tag. It formats each message, pairs it with the tag as "{0}> {1}" and hands
/// both to every handler; it filters and buffers nothing. Safe to write from any thread.
/// </summary>
public sealed class Logging
{
    public delegate void Handler(LogType t, string fmt, params object?[] args);

    private const string Untagged = "untagged";
    private const string LineFormat = "{0}> {1}";

    // Replaced as a whole on every change, so a write works on the list it read at its start.
    private Handler[] _handlers = [];
    // The tag itself, or the maker of a tag made when a line first needs it. Most loggers never take a maker, so a
    // logger carries no more than this one field for it.
    private object _tag = Untagged;

    // The arguments of the last line delivered. Nothing changes them once made, so a line written again with the same
    // tag and message (a logger's fixed line, written on every push or tick) is handed on with them, not with new ones.
    private object?[]? _lastLine;

    public Logging()
        : this(null, (Handler?)null)
    {
    }

    public Logging(string? tag)
        : this(tag, (Handler?)null)
    {
    }

    public Logging(IReporter? reporter)
        : this(null, reporter)
    {
    }

    public Logging(string? tag, IReporter? reporter)
    {
        SetReporter(reporter);
        SetTag(tag);
    }

    public Logging(string? tag, Handler? handler)
    {
        if (handler is not null)
        {
            AddHandler(handler);
        }

        SetTag(tag);
    }

    public IReporter? Reporter { get; private set; }

    public void SetTag(string? value) => Volatile.Write(ref _tag, TagOf(value));

    /// <summary>
    /// Tags the lines with what <paramref name="makeTag"/> gives, called only once a line is written; set again, it is
    /// called again at the next line.
    /// </summary>
    public void SetTag(Func<string> makeTag)
    {
        ArgumentNullException.ThrowIfNull(makeTag);

        // A pooled object tags its lines with the same maker for each use: its tag object is emptied, not replaced.
        if (Volatile.Read(ref _tag) is MadeTag made && made.IsMadeBy(makeTag))
        {
            made.Forget();
            return;
        }

        Volatile.Write(ref _tag, new MadeTag(makeTag));
    }

    /// <summary>
    /// Installs <paramref name="value"/> as the only sink when a reporter was installed before;
    /// on a logger without one, the constructor's handler stays and the reporter comes after it.
    /// </summary>
    public void SetReporter(IReporter? value)
    {
        if (Reporter is not null)
        {
            RemoveAllHandlers();
        }

        Reporter = value;
        if (value is not null)
        {
            AddHandler(value.WriteLine);
        }
    }

    public void WriteDebugLine(string fmt, params object?[] args) => Write(LogType.Debug, fmt, args);

    public void WriteErrorLine(string fmt, params object?[] args) => Write(LogType.Error, fmt, args);

    public void WriteExceptionLine(string fmt, params object?[] args) => Write(LogType.Exception, fmt, args);

    public void WriteNoticeLine(string msg, params object?[] args) => Write(LogType.Notice, msg, args);

    /// <summary>
    /// As the other levels, except that a failure while formatting or delivering turns into a second
    /// delivery of the raw format with the arguments appended, so the warning is never lost.
    /// </summary>
    public void WriteWarningLine(string fmt, params object?[] args)
    {
        var handlers = Volatile.Read(ref _handlers);
        if (handlers.Length == 0)
        {
            return;
        }

        try
        {
            Deliver(handlers, LogType.Warning, Format(fmt, args));
        }
        catch (Exception)
        {
            var fallback = new System.Text.StringBuilder("StringFormat.Exception : ").Append(fmt);
            foreach (var arg in args)
            {
                fallback.Append(string.Format(", {0}", arg));
            }

            Deliver(Volatile.Read(ref _handlers), LogType.Warning, fallback.ToString());
        }
    }

    private void Write(LogType type, string fmt, object?[] args)
    {
        var handlers = Volatile.Read(ref _handlers);
        if (handlers.Length == 0)
        {
            return;
        }

        Deliver(handlers, type, Format(fmt, args));
    }

    // A line with no arguments and no braces formats to itself, so it is handed on as written rather than copied.
    private static string Format(string fmt, object?[] args) =>
        args is { Length: 0 } && fmt.AsSpan().IndexOfAny('{', '}') < 0 ? fmt : string.Format(fmt, args);

    private void Deliver(Handler[] handlers, LogType type, string message)
    {
        var lineArgs = LineArgs(message);
        foreach (var handler in handlers)
        {
            handler(type, LineFormat, lineArgs);
        }
    }

    private static string TagOf(string? value) => string.IsNullOrEmpty(value) ? Untagged : value;

    private string Tag() => Volatile.Read(ref _tag) switch
    {
        string tag => tag,
        var made => ((MadeTag)made).Value,
    };

    private object?[] LineArgs(string message)
    {
        var tag = Tag();
        var last = Volatile.Read(ref _lastLine);
        if (last is not null && ReferenceEquals(last[0], tag) && ReferenceEquals(last[1], message))
        {
            return last;
        }

        object?[] line = [tag, message];
        Volatile.Write(ref _lastLine, line);
        return line;
    }

    private void AddHandler(Handler handler)
    {
        Handler[] current, next;
        do
        {
            current = Volatile.Read(ref _handlers);
            next = [.. current, handler];
        }
        while (Interlocked.CompareExchange(ref _handlers, next, current) != current);
    }

    private void RemoveAllHandlers() => Interlocked.Exchange(ref _handlers, []);

    /// <summary>
    /// A tag made at its first read after it was set; each maker keeps its own, so a replaced maker's tag is never taken.
    /// </summary>
    private sealed class MadeTag(Func<string> make)
    {
        private readonly Lock _gate = new();
        private string? _value;

        public string Value
        {
            get
            {
                if (Volatile.Read(ref _value) is { } value)
                {
                    return value;
                }

                // Made under the lock that forgetting takes: a tag made from what the maker gave before it was set
                // again is forgotten with it, never kept for the lines after.
                lock (_gate)
                {
                    return _value ??= TagOf(make());
                }
            }
        }

        public bool IsMadeBy(Func<string> maker) => ReferenceEquals(make, maker);

        public void Forget()
        {
            lock (_gate)
            {
                _value = null;
            }
        }
    }
}
