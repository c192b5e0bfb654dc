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

    /// <summary>Keeps the gap between <paramref name="time"/> and the device's UTC clock; the kinds are not compared.</summary>
    public static void SetServerTime(DateTime time)
    {
        var gap = Slot.Current;
        gap.Milliseconds = (time.Ticks - DeviceClock.UtcNow.Ticks) * 0.0001;
        Log.WriteLine("SET SERVER TIME (GAP) : {0} ({1})", time.ToLocalTime(), gap.Milliseconds);
    }

    /// <summary>
    /// A time from the wire as UTC: a local time is converted (the codec gives it in this process's zone),
    /// any other kind is taken as UTC, which is what the server sends.
    /// </summary>
    public static DateTime ToUtc(DateTime wireTime) =>
        wireTime.Kind == DateTimeKind.Local ? wireTime.ToUniversalTime() : DateTime.SpecifyKind(wireTime, DateTimeKind.Utc);

    private sealed class Gap
    {
        public double Milliseconds { get; set; }
    }
}
