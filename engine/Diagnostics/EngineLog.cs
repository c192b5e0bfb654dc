using Engine.Loop;

namespace Engine.Diagnostics;

/// <summary>
/// The engine's log stream. Every engine failure (an exception in a component callback,
/// a missing resource) ends up here; the client's reporter subscribes to <see cref="Received"/>.
/// Entries may be written from any thread; subscribers are called on the writing thread. The stream is one for
/// the process (a console or a log file shows every game in it); each entry names the instance it came from.
/// </summary>
public static class EngineLog
{
    public static event Action<LogEntry>? Received;

    public static void Log(string text) => Write(LogLevel.Log, text, string.Empty);

    public static void Warning(string text) => Write(LogLevel.Warning, text, string.Empty);

    public static void Error(string text) => Write(LogLevel.Error, text, string.Empty);

    public static void Exception(Exception exception) =>
        Write(LogLevel.Exception, $"{exception.GetType().FullName}: {exception.Message}", exception.StackTrace ?? string.Empty);

    public static void Write(LogLevel level, string text, string stackTrace)
    {
        var entry = new LogEntry(level, text, stackTrace, EngineInstance.CurrentOrNull);
        var handlers = Received;
        if (handlers is null)
        {
            return;
        }

        foreach (Action<LogEntry> handler in handlers.GetInvocationList())
        {
            try
            {
                handler(entry);
            }
            catch (System.Exception)
            {
                // A failing listener must not take the log stream, or the caller, down with it.
            }
        }
    }
}
