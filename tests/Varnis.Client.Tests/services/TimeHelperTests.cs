/*
 * Holds the device clock at a fixed noon UTC, hands TimeHelper a server time and checks that its
 * UtcNow and Now equal the device clock plus the gap between the two. The clock moves only when a
 * test advances it, so exact equality can be asserted.
 */
using Varnis.Client.Tests.Support;

namespace Varnis.Client.Tests.Services;

public sealed class TimeHelperTests : IDisposable
{
    private static readonly DateTime Device = new(2026, 5, 1, 12, 0, 0, DateTimeKind.Utc);
    private readonly ClientHost _host = new();

    public TimeHelperTests() => _host.Host.DeviceTime.SetUtcNow(Device);

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// The last case is 0.4 ms ahead and expects no gap at all, while -30.5 keeps its half second.
    /// </summary>
    [Theory]
    [InlineData(90, 90)]
    [InlineData(-30.5, -30.5)]
    [InlineData(0.0004, 0)]
    public void ServerTime_SetsTheGap_AndTheClockRunsOnFromIt(double aheadSeconds, double expectedSeconds)
    {
        TimeHelper.SetServerTime(Device.AddSeconds(aheadSeconds));
        Assert.Equal(Device.AddSeconds(expectedSeconds), TimeHelper.UtcNow);

        _host.Host.DeviceTime.Advance(TimeSpan.FromMinutes(1));
        Assert.Equal(Device.AddMinutes(1).AddSeconds(expectedSeconds), TimeHelper.UtcNow);
    }

    [Fact]
    public void SecondServerTime_ReplacesTheFirst()
    {
        TimeHelper.SetServerTime(Device.AddHours(1));
        // The new gap is measured from the device clock, not from the earlier server time: the
        // result is 11:59:55, not 12:59:55.
        TimeHelper.SetServerTime(Device.AddSeconds(-5));
        Assert.Equal(Device.AddSeconds(-5), TimeHelper.UtcNow);
        Assert.Equal(global::Engine.Timing.DeviceClock.Now.AddSeconds(-5), TimeHelper.Now);
    }

    /// <summary>
    /// An unspecified kind counts as UTC. The local case gives 90 - 32400 = -32310 seconds, so Now
    /// reads 12:01:30 again.
    /// </summary>
    [Theory]
    [InlineData(DateTimeKind.Utc, 90)]
    [InlineData(DateTimeKind.Unspecified, 90)]
    [InlineData(DateTimeKind.Local, 90 - (9 * 3600))]
    public void TheGap_IsTakenFromAUtcBaseTime_ALocalOneConvertedFirst(DateTimeKind kind, double expectedGapSeconds)
    {
        // The device's zone is nine hours ahead of UTC; a local base time of 12:01:30 is 03:01:30 UTC.
        var zone = TimeZoneInfo.CreateCustomTimeZone("UTC+9", TimeSpan.FromHours(9), "UTC+9", "UTC+9");
        var device = new global::Engine.Timing.ManualTimeProvider(Device, zone);
        global::Engine.Timing.DeviceClock.Use(device);
        // Must exist before the call below, since it keeps only lines logged while it is alive.
        using var log = new EngineLogLines();

        TimeHelper.SetServerTime(DateTime.SpecifyKind(Device.AddSeconds(90), kind));

        Assert.Equal(Device.AddSeconds(expectedGapSeconds), TimeHelper.UtcNow);
        Assert.Equal(new DateTime(2026, 5, 1, 21, 0, 0).AddSeconds(expectedGapSeconds), TimeHelper.Now);
        Assert.Single(log.Containing("SET SERVER TIME (GAP) : "));
    }
}
