namespace Varnis.Platform;

/// <summary>One line as the log collection service received it.</summary>
public readonly record struct LogCollectionLine(LogCollectionLevel Level, string Text);
