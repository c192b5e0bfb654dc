using Engine.Audio;
using Engine.Device;
using Engine.Preferences;
using Engine.Threading;
using Engine.Timing;
using Engine.UI.Text;
using Engine.World;

namespace Engine.Hosting;

/// <summary>
/// What one running game reaches of the machine: where it draws and plays, how it measures text, what it knows of
/// the device, where its preferences live, where background work runs and the clocks it reads. A host hands one
/// bundle to the frame loop; each instance keeps its own, so two games in one process never share a device.
/// </summary>
public sealed record EngineDevices
{
    public required IRenderDevice Render { get; init; }

    public required IAudioDevice Audio { get; init; }

    public required IGlyphMetrics TextMetrics { get; init; }

    public required IApplicationFacts Facts { get; init; }

    public required IPreferenceStore Preferences { get; init; }

    public required IJobRunner Jobs { get; init; }

    /// <summary>The monotonic clock the frames are timed by.</summary>
    public required IRealClock RealClock { get; init; }

    /// <summary>The device's calendar time and zone.</summary>
    public required TimeProvider DeviceClock { get; init; }

    /// <summary>The system copy buffer; a buffer of the process's own unless the host gives the machine's.</summary>
    public IClipboard Clipboard { get; init; } = new MemoryClipboard();

    /// <summary>Settles the heap where the game asks; a real collection unless the host gives another.</summary>
    public IHeapSettler HeapSettler { get; init; } = new CompactingHeapSettler();

    /// <summary>
    /// Devices that touch nothing outside the process: drawing and sound are recorded, preferences live in memory,
    /// background jobs run inline on the caller, the heap is never collected on request and both clocks are the ones
    /// given.
    /// </summary>
    public static EngineDevices Recording(IRealClock realClock, TimeProvider deviceClock) => new()
    {
        Render = new RecordingRenderDevice(),
        Audio = new RecordingAudioDevice(),
        TextMetrics = SimpleGlyphMetrics.Instance,
        Facts = new SettableApplicationFacts(),
        Preferences = new InMemoryPreferenceStore(),
        Jobs = new InlineJobRunner(),
        RealClock = realClock ?? throw new ArgumentNullException(nameof(realClock)),
        DeviceClock = deviceClock ?? throw new ArgumentNullException(nameof(deviceClock)),
        HeapSettler = new RecordingHeapSettler(),
    };
}
