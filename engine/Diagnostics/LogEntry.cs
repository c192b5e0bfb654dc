using Engine.Loop;

namespace Engine.Diagnostics;

/// <summary>One line of the engine log stream, with the engine instance it was written in (null outside every instance).</summary>
public readonly record struct LogEntry(LogLevel Level, string Text, string StackTrace, EngineInstance? Instance = null);
