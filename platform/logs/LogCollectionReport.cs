namespace Varnis.Platform;

/// <summary>One crash report as the log collection service received it.</summary>
public readonly record struct LogCollectionReport(string Message, string LogType, string StackTrace);
