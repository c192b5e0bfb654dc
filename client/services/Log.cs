using System.Globalization;
using Core;
using Engine.Device;
using Engine.Diagnostics;
using Engine.Loop;
using Engine.Objects;
using Engine.Timing;
using Varnis.Platform;

namespace Varnis.Client;

/// <summary>
/// The client's one log reporter: the sink of every <see cref="Logging"/> of the client, and static
/// writes for code without a logger. Lines go to the engine console behind a recognisable prefix and
/// a local time stamp, errors and exceptions at warning level so that they never come back as crashes;
/// outside the editor the bare text also goes to the platform's log collection service. The reporter
/// listens to the engine's log stream: each distinct engine error is reported to the service once, and
/// errors and info lines are raised as <see cref="OnCrash"/> and <see cref="OnDebug"/>.
/// </summary>
public sealed class Log : Behaviour, IReporter
{
    private const string TimeFormat = "HH:mm:ss.fff ";
    private const string HeadLine = "!@!@ LOG HEAD";

    private static readonly SingleInstance<Log> Single = new();
    private static readonly InstanceEvent<Action<string>> CrashEvent = new();
    private static readonly InstanceEvent<Action<string>> DebugEvent = new();

    // Stack traces already reported; the stream may be written from worker threads.
    private readonly HashSet<string> _reporteds = [];
    private bool _noTimeStamp;

    public static Log? Instance => Single.Current;

    /// <summary>The log, where code cannot work without it (a window's, a command's, a reply's own code): a missing one fails saying so.</summary>
    public static Log Required => Single.Require(StartUpLayer.Basics);

    /// <summary>An engine error or exception: its text, a line break and its stack trace.</summary>
    public static event Action<string>? OnCrash
    {
        add => CrashEvent.Add(value);
        remove => CrashEvent.Remove(value);
    }

    /// <summary>An engine info line (the reporter's own notices and debug lines among them), with its stack trace.</summary>
    public static event Action<string>? OnDebug
    {
        add => DebugEvent.Add(value);
        remove => DebugEvent.Remove(value);
    }

    /// <summary>A notice.</summary>
    public static void WriteLine(string format, params object?[] args) => Write(LogLevel.Log, "!@ ", LogCollectionLevel.Info, format, args);

    /// <summary>
    /// A debug line. While <see cref="Configuration.NoDebugLog"/> holds (always in a release build) it stays
    /// off the console; outside the editor the log collection service still receives it.
    /// </summary>
    public static void WriteDebug(string format, params object?[] args)
    {
        // Outside any game the build's rules are unknown, so a debug line is dropped rather than shown.
        if (EngineInstance.CurrentOrNull is null)
        {
            return;
        }

        if (!Configuration.NoDebugLog)
        {
            Write(LogLevel.Log, "!@ ", LogCollectionLevel.Debug, format, args);
        }
        else if (!Application.IsEditor)
        {
            Collect(LogCollectionLevel.Debug, Format(format, args));
        }
    }

    public static void Warning(string format, params object?[] args) => Write(LogLevel.Warning, "!@ WARNING ", LogCollectionLevel.Warn, format, args);

    public static void Error(string format, params object?[] args) => Write(LogLevel.Warning, "!@ ERROR ", LogCollectionLevel.Error, format, args);

    public static void WriteException(string format, params object?[] args) => Write(LogLevel.Warning, "!@ EXCEPTION ", LogCollectionLevel.Fatal, format, args);

    void IReporter.WriteLine(LogType t, string fmt, params object?[] args)
    {
        switch (t)
        {
            case LogType.Debug:
                WriteDebug(fmt, args);
                break;
            case LogType.Error:
                Error(fmt, args);
                break;
            case LogType.Exception:
                WriteException(fmt, args);
                break;
            case LogType.Notice:
                WriteLine(fmt, args);
                break;
            case LogType.Warning:
                Warning(fmt, args);
                break;
            default:
                throw new NotImplementedException($"No log channel {t}.");
        }
    }

    protected override void Awake()
    {
        if (!Single.Claim(this))
        {
            return;
        }

        _noTimeStamp = Configuration.GetDebugFlag("notimestamp");
        PlatformServices.LogCollection.Initialize(PlatformSettings.LogService.AppKey);
        EngineLog.Log(_noTimeStamp ? HeadLine : Stamp("!@!@ ") + "LOG HEAD");
        Collect(LogCollectionLevel.Info, HeadLine);
    }

    protected override void OnEnable()
    {
        if (Single.Current == this)
        {
            Listen<Action<LogEntry>>(h => EngineLog.Received += h, h => EngineLog.Received -= h, OnEngineLog);
        }
    }

    protected override void OnDestroy() => Single.Release(this);

    private static void Write(LogLevel level, string prefix, LogCollectionLevel collected, string format, object?[] args)
    {
        var text = Format(format, args);
        var noTimeStamp = Single.Current?._noTimeStamp ?? false;
        EngineLog.Write(level, (noTimeStamp ? prefix : Stamp(prefix)) + text, string.Empty);
        Collect(collected, text);
    }

    // The prefix's words stand literally in the time format: "!@ ERROR HH:mm:ss.fff ". A line written outside
    // any game (a worker that lost its flow) takes the machine's clock, since there is no device clock to read.
    private static string Stamp(string prefix)
    {
        var now = EngineInstance.CurrentOrNull is null ? DateTime.Now : DeviceClock.Now;
        return now.ToString(prefix + TimeFormat, CultureInfo.InvariantCulture);
    }

    // A line without arguments is taken as written, so a brace in it cannot fail the caller.
    private static string Format(string format, object?[] args) => args.Length == 0 ? format : RepeatedLineText.Format(format, args);

    private static void Collect(LogCollectionLevel level, string text)
    {
        if (PlatformServices.CurrentLogCollection is { } collection && !Application.IsEditor)
        {
            collection.Write(level, text);
        }
    }

    private void OnEngineLog(LogEntry entry)
    {
        if (entry.Instance != SceneObject.Instance)
        {
            return;
        }

        switch (entry.Level)
        {
            case LogLevel.Error or LogLevel.Exception:
                ReportOnce(entry);
                CrashEvent.Handlers?.Invoke(entry.Text + Environment.NewLine + entry.StackTrace);
                break;
            case LogLevel.Log:
                DebugEvent.Handlers?.Invoke(entry.Text + Environment.NewLine + entry.StackTrace);
                break;
        }
    }

    // Two errors with the same stack trace are one fault to the collection service, whatever their texts.
    private void ReportOnce(LogEntry entry)
    {
        if (Application.IsEditor)
        {
            return;
        }

        bool first;
        lock (_reporteds)
        {
            first = _reporteds.Add(entry.StackTrace);
        }

        if (first)
        {
            PlatformServices.LogCollection.Report(entry.Text, string.Empty, entry.StackTrace);
        }
    }
}
