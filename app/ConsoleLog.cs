using Engine.Diagnostics;

namespace Varnis.App;

/// <summary>The console's view of the engine log: errors and exceptions on standard error, the rest on standard output.</summary>
public static class ConsoleLog
{
    public static void Write(LogEntry entry, TextWriter output, TextWriter errors)
    {
        ArgumentNullException.ThrowIfNull(output);
        ArgumentNullException.ThrowIfNull(errors);
        var writer = entry.Level is LogLevel.Error or LogLevel.Assert or LogLevel.Exception ? errors : output;
        writer.WriteLine($"[{entry.Level}] {entry.Text}");
    }
}
