/*
 * Checks the engine's clocks against exact frame lengths: the host moves time only when a test
 * steps it, so the expected values can be worked out by hand. Frame time, scaled and unscaled
 * time, the stopwatch and the device clock are covered in turn. Dispose ends the host after each
 * test.
 */
using Engine.Hosting;
using Engine.Objects;
using Engine.Timing;

namespace Engine.Tests.Timing;

public sealed class EngineTimeTests : IDisposable
{
    private readonly HeadlessHost _host = new(frameDelta: 0.1f);

    [Fact]
    public void FrameTime_IsConstantWithinAFrame_WhileRealTimeIsLive()
    {
        var probe = new SceneObject("probe").AddComponent<TimeProbe>();

        _host.Step();
        _host.Step(0.25f);

        // The first step uses the host's 0.1 and the second its own 0.25, so Update sees 0.1 and
        // then 0.1 + 0.25 = 0.35.
        Assert.Equal([0.1f, 0.35f], probe.SeenInUpdate);
        Assert.Equal(probe.SeenInUpdate, probe.SeenInLateUpdate);
        Assert.Equal(2, EngineTime.FrameCount);
        Assert.Equal(0.25f, EngineTime.DeltaTime);
        Assert.Equal(0.35f, EngineTime.RealTimeSinceStartup, 5);
    }

    [Fact]
    public void TimeScale_ScalesGameTime_AndLeavesUnscaledTimeAlone()
    {
        _host.Step();
        EngineTime.TimeScale = 0.5f;
        _host.Step();
        EngineTime.TimeScale = 0f;
        _host.Step();

        // Three frames of 0.1 at scales 1, 0.5 and 0 give 0.1 + 0.05 + 0 = 0.15, while unscaled
        // time adds up to 0.3.
        Assert.Equal(0.15f, EngineTime.Time, 5);
        Assert.Equal(0f, EngineTime.DeltaTime);
        Assert.Equal(0.3f, EngineTime.UnscaledTime, 5);
        Assert.Equal(0.1f, EngineTime.UnscaledDeltaTime, 5);
        Assert.Throws<ArgumentOutOfRangeException>(() => EngineTime.TimeScale = -1f);
        Assert.Throws<ArgumentOutOfRangeException>(() => EngineTime.TimeScale = float.NaN);
    }

    [Fact]
    public void Stopwatch_MeasuresTheEngineRealClock()
    {
        var stopwatch = EngineStopwatch.StartNew();
        _host.Step(0.5f);
        stopwatch.Stop();
        _host.Step(1f);

        // The step of 1 second came after Stop and is not counted.
        Assert.Equal(500, stopwatch.ElapsedMilliseconds);
        stopwatch.Start();
        _host.Step(0.25f);
        // Start resumes without clearing, so 0.5 + 0.25 = 0.75; Restart below does clear.
        Assert.Equal(0.75, stopwatch.ElapsedSeconds, 5);
        stopwatch.Restart();
        Assert.Equal(0, stopwatch.ElapsedMilliseconds);
    }

    [Fact]
    public void DeviceClock_FollowsTheHostsSteps_InTheChosenZone()
    {
        var zone = TimeZoneInfo.CreateCustomTimeZone("Test+9", TimeSpan.FromHours(9), "Test+9", "Test+9");
        var provider = new ManualTimeProvider(new DateTimeOffset(2026, 3, 1, 23, 30, 0, TimeSpan.Zero), zone);
        DeviceClock.Use(provider);
        // 23:30 UTC plus 45 minutes passes midnight to 00:15 on the next day, which is 09:15 in
        // the zone nine hours ahead.
        provider.Advance(TimeSpan.FromMinutes(45));

        Assert.Equal(new DateTime(2026, 3, 2, 0, 15, 0, DateTimeKind.Utc), DeviceClock.UtcNow);
        Assert.Equal(new DateTime(2026, 3, 2, 9, 15, 0), DeviceClock.Now);

        // The host has not been stepped yet, so its device time is still at the default start and
        // two seconds are all that is added.
        DeviceClock.Use(_host.DeviceTime);
        _host.Step(2f);
        Assert.Equal(HeadlessHost.DefaultDeviceStart.UtcDateTime.AddSeconds(2), DeviceClock.UtcNow);
    }

    public void Dispose() => _host.Dispose();

    private sealed class TimeProbe : Behaviour
    {
        public List<float> SeenInUpdate { get; } = [];

        public List<float> SeenInLateUpdate { get; } = [];

        protected internal override void Update() => SeenInUpdate.Add(EngineTime.Time);

        protected internal override void LateUpdate() => SeenInLateUpdate.Add(EngineTime.Time);
    }
}
