namespace Varnis.Platform;

/// <summary>An event the platform raises while the game runs; the observer categories carry observer data.</summary>
public sealed record PlatformEvent(string Category, PlatformObserverData? Observer = null)
{
    public const string AppKickout = "serverPushAppKickout";
    public const string LaunchingObserver = "observerLaunching";
    public const string HeartbeatObserver = "observerHeartbeat";
}
