namespace Varnis.Platform;

/// <summary>The levels of the log collection service.</summary>
public enum LogCollectionLevel
{
    Debug,
    Info,
    Warn,
    Error,
    Fatal,
}
