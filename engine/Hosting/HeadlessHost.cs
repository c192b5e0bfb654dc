using Engine.Timing;

namespace Engine.Hosting;

/// <summary>
/// Runs the real frame loop with no window, on a clock that only the caller moves: each step advances the real
/// clock and the device clock by the step's delta and runs one frame. Each host is a fresh engine instance on
/// recording devices (see <see cref="EngineDevices.Recording"/>), so several can run side by side in one process;
/// a test changes any of them through <c>devices</c>.
/// </summary>
public sealed class HeadlessHost : EngineHost
{
    /// <summary>The device time a host starts at, so that tests see the same calendar on every run.</summary>
    public static readonly DateTimeOffset DefaultDeviceStart = new(2026, 1, 1, 0, 0, 0, TimeSpan.Zero);

    private readonly ManualRealClock _realClock;

    public HeadlessHost(float frameDelta = 1f / 60f, Func<EngineDevices, EngineDevices>? devices = null)
        : this(Checked(frameDelta), new ManualRealClock(), new ManualTimeProvider(DefaultDeviceStart), devices)
    {
    }

    private HeadlessHost(float frameDelta, ManualRealClock realClock, ManualTimeProvider deviceTime, Func<EngineDevices, EngineDevices>? devices)
        : base(Configure(EngineDevices.Recording(realClock, deviceTime), devices))
    {
        FrameDelta = frameDelta;
        _realClock = realClock;
        DeviceTime = deviceTime;
    }

    /// <summary>The delta of <see cref="Step()"/>.</summary>
    public float FrameDelta { get; set; }

    /// <summary>The device clock the host advances with its frames; a test may set it to another date or zone.</summary>
    public ManualTimeProvider DeviceTime { get; }

    public void Step() => Step(FrameDelta);

    /// <summary>Runs one frame that lasts <paramref name="seconds"/>.</summary>
    public void Step(float seconds)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(seconds);
        _realClock.Advance(seconds);
        DeviceTime.Advance(TimeSpan.FromSeconds(seconds));
        Loop.RunFrame(seconds);
    }

    public void StepFrames(int frames)
    {
        for (var i = 0; i < frames; i++)
        {
            Step();
        }
    }

    /// <summary>Runs frames of <see cref="FrameDelta"/> until at least <paramref name="seconds"/> have passed.</summary>
    public void RunFor(float seconds)
    {
        var frames = (int)Math.Ceiling((seconds / FrameDelta) - 1e-4);
        StepFrames(frames);
    }

    /// <summary>Runs frames until the condition holds (checked before each frame); false when the bound is reached first.</summary>
    public bool RunUntil(Func<bool> condition, int maxFrames = 1000)
    {
        ArgumentNullException.ThrowIfNull(condition);
        for (var i = 0; i < maxFrames; i++)
        {
            if (condition())
            {
                return true;
            }

            Step();
        }

        return condition();
    }

    private static float Checked(float frameDelta)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(frameDelta);
        return frameDelta;
    }

    private static EngineDevices Configure(EngineDevices defaults, Func<EngineDevices, EngineDevices>? devices) =>
        devices is null ? defaults : devices(defaults) ?? throw new ArgumentException("The devices change gave no devices.", nameof(devices));
}
