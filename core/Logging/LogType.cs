namespace Core;

/// <summary>The channel of a log line. The values carry no ordering of severity.</summary>
public enum LogType
{
    Debug = 0,
    Error = 1,
    Exception = 2,
    Notice = 3,
    Warning = 4,
}
