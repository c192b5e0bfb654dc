using Engine.Loop;
using Engine.Threading;
using Engine.Timing;

namespace Engine.Hosting;

/// <summary>
/// Runs the real frame loop with no window, on a clock that only the caller moves: each step advances the real
/// clock and the device clock by the step's delta and runs one frame. Making a host starts a fresh world.
/// </summary>
public sealed class HeadlessHost : IDisposable
{
    /// <summary>The device time a host starts at, so that tests see the same calendar on every run.</summary>
    public static readonly DateTimeOffset DefaultDeviceStart = new(2026, 1, 1, 0, 0, 0, TimeSpan.Zero);

    private readonly ManualRealClock _realClock = new();

    public HeadlessHost(float frameDelta = 1f / 60f)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(frameDelta);
        FrameDelta = frameDelta;
        MainThreadQueue.Clear();
        DeviceTime = new ManualTimeProvider(DefaultDeviceStart);
        DeviceClock.Use(DeviceTime);
        Loop = new FrameLoop(_realClock);
    }

    public FrameLoop Loop { get; }

    /// <summary>The delta of <see cref="Step()"/>.</summary>
    public float FrameDelta { get; set; }

    /// <summary>The device clock the host installed; a test may set it to another date or zone.</summary>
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

    public void Pause(bool paused) => Loop.Pause(paused);

    public void Focus(bool focused) => Loop.Focus(focused);

    public void Quit() => Loop.Quit();

    public bool HasQuit => Loop.HasQuit;

    public void Dispose()
    {
        Loop.Dispose();
        DeviceClock.UseSystem();
        MainThreadQueue.Clear();
    }
}
