namespace Engine.Timing;

/// <summary>
/// The device's calendar time (UTC and local). It reads <see cref="TimeProvider.System"/> unless a host or a test
/// installs another provider, e.g. a <see cref="ManualTimeProvider"/>.
/// </summary>
public static class DeviceClock
{
    private static TimeProvider _provider = TimeProvider.System;

    public static TimeProvider Provider => _provider;

    public static DateTime UtcNow => _provider.GetUtcNow().UtcDateTime;

    public static DateTime Now => _provider.GetLocalNow().DateTime;

    public static TimeZoneInfo LocalZone => _provider.LocalTimeZone;

    public static void Use(TimeProvider provider)
    {
        ArgumentNullException.ThrowIfNull(provider);
        _provider = provider;
    }

    public static void UseSystem() => _provider = TimeProvider.System;
}
