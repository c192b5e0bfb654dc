namespace Engine.Diagnostics;

/// <summary>One line of the engine log stream.</summary>
public readonly record struct LogEntry(LogLevel Level, string Text, string StackTrace);
