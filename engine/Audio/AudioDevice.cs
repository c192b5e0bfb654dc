using Engine.Loop;

namespace Engine.Audio;

/// <summary>The device the sources of the current instance play through: the host's, a recording device headless.</summary>
public static class AudioDevice
{
    public static IAudioDevice Current
    {
        get => EngineInstance.Current.Devices.Audio;
        set
        {
            ArgumentNullException.ThrowIfNull(value);
            EngineInstance.Current.ChangeDevices(devices => devices with { Audio = value });
        }
    }
}
