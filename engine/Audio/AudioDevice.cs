using Engine.Loop;
using Engine.World;

namespace Engine.Audio;

/// <summary>The device the sources of the running world play through; a recording device until the host sets its own.</summary>
public static class AudioDevice
{
    private static readonly InstanceSlot<Holder> Slot = new(static _ => new Holder());

    public static IAudioDevice Current
    {
        get => Slot.Current.Device;
        set => Slot.Current.Device = value ?? throw new ArgumentNullException(nameof(value));
    }

    private sealed class Holder
    {
        public IAudioDevice Device { get; set; } = new RecordingAudioDevice();
    }
}
