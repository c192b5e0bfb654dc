using Engine.World;

namespace Engine.Audio;

/// <summary>The device the sources of the running world play through; a recording device until the host sets its own.</summary>
public static class AudioDevice
{
    public static IAudioDevice Current
    {
        get => WorldLocal<Holder>.Current.Device;
        set => WorldLocal<Holder>.Current.Device = value ?? throw new ArgumentNullException(nameof(value));
    }

    private sealed class Holder
    {
        public IAudioDevice Device { get; set; } = new RecordingAudioDevice();
    }
}
