namespace Varnis.Platform;

/// <summary>
/// The platform's log collection service: lines at a level, crash reports with their stack traces, and the
/// player they belong to. Failures of the service are its own; callers do not observe them.
/// </summary>
public interface ILogCollection
{
    /// <summary>Sets the service up with the application key the platform operator issued for this build.</summary>
    void Initialize(string appKey);

    void Write(LogCollectionLevel level, string text);

    /// <summary>Reports an error of the engine with its log type (may be empty) and stack trace.</summary>
    void Report(string message, string logType, string stackTrace);

    /// <summary>The player later lines and reports are filed under.</summary>
    void SetUserId(string userId);
}
