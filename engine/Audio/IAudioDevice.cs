namespace Engine.Audio;

/// <summary>
/// What plays sound: the window host's device, or <see cref="RecordingAudioDevice"/> where there is none. Sources
/// keep the time themselves and tell the device what to do; a voice is the device's handle of one playing sound.
/// </summary>
public interface IAudioDevice
{
    /// <summary>Starts a clip and returns its voice.</summary>
    int Play(AudioClip clip, float volume, bool loop);

    void SetVolume(int voice, float volume);

    void Pause(int voice);

    void Resume(int voice);

    /// <summary>Stops a voice; a voice that already ended is ignored.</summary>
    void Stop(int voice);
}
