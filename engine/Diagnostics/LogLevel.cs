namespace Engine.Diagnostics;

/// <summary>Severity of an entry on the engine log stream.</summary>
public enum LogLevel
{
    Log,
    Warning,
    Error,
    Assert,
    Exception,
}
