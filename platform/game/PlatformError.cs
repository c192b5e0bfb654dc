namespace Varnis.Platform;

/// <summary>The outcome of a platform call: code 0 is success; an error may carry the error that caused it.</summary>
public sealed record PlatformError(int Code, string Message, PlatformError? Inner = null)
{
    public static readonly PlatformError Success = new(0, "SUCCESS");

    public bool IsSuccess => Code == 0;
}
