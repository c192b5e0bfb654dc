/*
 * Turns each device call on a known voice into an AudioRecord stamped with the current frame. Play
 * registers the voice, the other calls look it up, and Stop forgets it.
 */
using Engine.Timing;

namespace Engine.Audio;

/// <summary>Plays nothing and writes down everything it is told, so that tests (and a machine without sound) can see what played.</summary>
public sealed class RecordingAudioDevice : IAudioDevice
{
    private readonly List<AudioRecord> _records = [];
    private readonly Dictionary<int, (AudioClip Clip, bool Loop)> _voices = [];
    private int _nextVoice;

    public IReadOnlyList<AudioRecord> Records => _records;

    /// <summary>The names of the clips started, in order.</summary>
    public IEnumerable<string> Played => _records.Where(r => r.Command == AudioCommand.Play).Select(r => r.Clip);

    public int Play(AudioClip clip, float volume, bool loop)
    {
        ArgumentNullException.ThrowIfNull(clip);
        // Incrementing first makes the first voice 1, because AudioSource takes 0 to mean it holds
        // no voice.
        var voice = ++_nextVoice;
        _voices[voice] = (clip, loop);
        Write(AudioCommand.Play, voice, volume);
        return voice;
    }

    public void SetVolume(int voice, float volume) => Write(AudioCommand.Volume, voice, volume);

    public void Pause(int voice) => Write(AudioCommand.Pause, voice, 0f);

    public void Resume(int voice) => Write(AudioCommand.Resume, voice, 0f);

    public void Stop(int voice)
    {
        // Written before the removal, since Write needs the entry for the clip's name; a second
        // Stop of the same voice records nothing.
        Write(AudioCommand.Stop, voice, 0f);
        _voices.Remove(voice);
    }

    /// <summary>
    /// Voices and their numbering stay, so a sound started earlier still records its later calls.
    /// </summary>
    public void Clear() => _records.Clear();

    private void Write(AudioCommand command, int voice, float volume)
    {
        if (_voices.TryGetValue(voice, out var playing))
        {
            _records.Add(new AudioRecord(EngineTime.FrameCount, command, voice, playing.Clip.Name, volume, playing.Loop));
        }
    }
}
