using Varnis.Client.Tests.Support;

namespace Varnis.Client.Tests.Services;

public sealed class TimeHelperTests : IDisposable
{
    private static readonly DateTime Device = new(2026, 5, 1, 12, 0, 0, DateTimeKind.Utc);
    private readonly ClientHost _host = new();

    public TimeHelperTests() => _host.Host.DeviceTime.SetUtcNow(Device);

    public void Dispose() => _host.Dispose();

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
        TimeHelper.SetServerTime(Device.AddSeconds(-5));
        Assert.Equal(Device.AddSeconds(-5), TimeHelper.UtcNow);
        Assert.Equal(global::Engine.Timing.DeviceClock.Now.AddSeconds(-5), TimeHelper.Now);
    }
}
