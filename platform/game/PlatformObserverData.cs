namespace Varnis.Platform;

/// <summary>The data of an observer event: its code and message.</summary>
public sealed record PlatformObserverData(int Code, string Message);
