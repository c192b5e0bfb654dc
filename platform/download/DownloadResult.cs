namespace Varnis.Platform;

/// <summary>How a download ended: 0 success, 1 success with nothing changed; any other code is a failure.</summary>
public sealed record DownloadResult(int Code, string Message)
{
    public const int Done = 0;
    public const int Unchanged = 1;
    public const int Failed = 2;

    public bool IsSuccess => Code is Done or Unchanged;
}
