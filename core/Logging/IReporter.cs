namespace Core;

/// <summary>The sink of log lines; it formats <paramref name="fmt"/> with <paramref name="args"/> itself.</summary>
public interface IReporter
{
    void WriteLine(LogType t, string fmt, params object?[] args);
}
