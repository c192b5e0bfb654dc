using Engine.Loop;

namespace Engine.Timing;

/// <summary>
/// The device's calendar time (UTC and local) in the current instance: the machine's in the window, a
/// <see cref="ManualTimeProvider"/> that moves with the frames in a headless host, or what a test installs.
/// </summary>
public static class DeviceClock
{
    public static TimeProvider Provider => EngineInstance.Current.Devices.DeviceClock;

    public static DateTime UtcNow => Provider.GetUtcNow().UtcDateTime;

    public static DateTime Now => Provider.GetLocalNow().DateTime;

    public static TimeZoneInfo LocalZone => Provider.LocalTimeZone;

    public static void Use(TimeProvider provider)
    {
        ArgumentNullException.ThrowIfNull(provider);
        EngineInstance.Current.ChangeDevices(devices => devices with { DeviceClock = provider });
    }

    public static void UseSystem() => Use(TimeProvider.System);
}
