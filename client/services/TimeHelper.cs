using Engine.Loop;
using Engine.Timing;

namespace Varnis.Client;

/// <summary>
/// The client's one notion of "now", agreeing with the game server: the device clock plus the gap
/// to the server's clock measured at the last login, kept per engine instance.
/// </summary>
public static class TimeHelper
{
    private static readonly InstanceSlot<Gap> Slot = new(static _ => new Gap());

    /// <summary>The server-corrected current UTC time; the device's before the first server time.</summary>
    public static DateTime UtcNow => DeviceClock.UtcNow.AddMilliseconds(Math.Round(Slot.Current.Milliseconds, MidpointRounding.AwayFromZero));

    public static DateTime Now => DeviceClock.Now.AddMilliseconds(Math.Round(Slot.Current.Milliseconds, MidpointRounding.AwayFromZero));

    /// <summary>
    /// Keeps the gap between the server's <paramref name="time"/> and the device's UTC clock. A local-kind
    /// time is taken to UTC first, so the gap does not carry the device's zone offset; any other kind is UTC.
    /// </summary>
    public static void SetServerTime(DateTime time)
    {
        var utc = time.Kind == DateTimeKind.Local ? DeviceToUtc(time) : DateTime.SpecifyKind(time, DateTimeKind.Utc);
        var gap = Slot.Current;
        gap.Milliseconds = (utc.Ticks - DeviceClock.UtcNow.Ticks) * 0.0001;
        Log.WriteLine("SET SERVER TIME (GAP) : {0} ({1})", TimeZoneInfo.ConvertTimeFromUtc(utc, DeviceClock.LocalZone), gap.Milliseconds);
    }

    // Local means the device's zone. A time inside a spring-forward gap does not exist there; its standard offset is taken.
    private static DateTime DeviceToUtc(DateTime local)
    {
        var zone = DeviceClock.LocalZone;
        var unspecified = DateTime.SpecifyKind(local, DateTimeKind.Unspecified);
        return zone.IsInvalidTime(unspecified)
            ? DateTime.SpecifyKind(unspecified - zone.BaseUtcOffset, DateTimeKind.Utc)
            : TimeZoneInfo.ConvertTimeToUtc(unspecified, zone);
    }

    private sealed class Gap
    {
        public double Milliseconds { get; set; }
    }
}
