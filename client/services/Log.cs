using Core;
using Engine.Diagnostics;
using Engine.Objects;
using Engine.Timing;

namespace Varnis.Client;

/// <summary>
/// The client's one log reporter: the sink of every <see cref="Logging"/> of the client, and static
/// writes for code without a logger. Lines go to the engine console behind a recognisable prefix and
/// a local time stamp; errors and exceptions at warning level, so that they never come back as crashes.
/// </summary>
public sealed class Log : Behaviour, IReporter
{
    private static readonly SingleInstance<Log> Single = new();

    public static Log? Instance => Single.Current;

    /// <summary>A notice.</summary>
    public static void WriteLine(string format, params object?[] args) => Write(LogLevel.Log, "!@ ", format, args);

    /// <summary>A debug line, kept off the console while <see cref="Configuration.NoDebugLog"/> holds.</summary>
    public static void WriteDebug(string format, params object?[] args)
    {
        if (!Configuration.NoDebugLog)
        {
            Write(LogLevel.Log, "!@ ", format, args);
        }
    }

    public static void Warning(string format, params object?[] args) => Write(LogLevel.Warning, "!@ WARNING ", format, args);

    public static void Error(string format, params object?[] args) => Write(LogLevel.Warning, "!@ ERROR ", format, args);

    public static void WriteException(string format, params object?[] args) => Write(LogLevel.Warning, "!@ EXCEPTION ", format, args);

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
        if (Single.Claim(this))
        {
            EngineLog.Log(DeviceClock.Now.ToString("!@!@ HH:mm:ss.fff ") + "LOG HEAD");
        }
    }

    protected override void OnDestroy() => Single.Release(this);

    // The prefix's words stand literally in the time format: "!@ ERROR HH:mm:ss.fff ".
    private static void Write(LogLevel level, string prefix, string format, object?[] args) =>
        EngineLog.Write(level, DeviceClock.Now.ToString(prefix + "HH:mm:ss.fff ") + string.Format(format, args), string.Empty);
}
