using Engine.Audio;
using Engine.Diagnostics;
using Engine.Content;
using Raylib_cs;
using Rl = Raylib_cs.Raylib;

namespace Engine.Raylib.Audio;

/// <summary>
/// Plays clips through raylib's audio device. A clip's name is a resource path; its samples are the first of
/// "resources/&lt;name&gt;.wav", ".ogg", ".mp3" or ".flac". A clip with no file plays silence (logged once): the
/// source still keeps its time. Each voice is an alias of the loaded sound, so voices of one clip overlap and
/// have their own volume; a looping voice is restarted by <see cref="Update"/> when it runs out.
/// </summary>
internal sealed class RaylibAudioDevice(string resourceRoot) : IAudioDevice, IDisposable
{
    private static readonly string[] Extensions = [".wav", ".ogg", ".mp3", ".flac"];

    private readonly Dictionary<string, Sound?> _sounds = [];
    private readonly Dictionary<int, Voice> _voices = [];
    private readonly List<int> _ended = [];
    private int _nextVoice;

    public int Play(AudioClip clip, float volume, bool loop)
    {
        ArgumentNullException.ThrowIfNull(clip);
        var voice = ++_nextVoice;
        if (Load(clip.Name) is { } sound)
        {
            var alias = Rl.LoadSoundAlias(sound);
            Rl.SetSoundVolume(alias, volume);
            Rl.PlaySound(alias);
            _voices[voice] = new Voice(alias, loop);
        }

        return voice;
    }

    public void SetVolume(int voice, float volume)
    {
        if (_voices.TryGetValue(voice, out var playing))
        {
            Rl.SetSoundVolume(playing.Sound, volume);
        }
    }

    public void Pause(int voice)
    {
        if (_voices.TryGetValue(voice, out var playing))
        {
            Rl.PauseSound(playing.Sound);
            playing.Paused = true;
        }
    }

    public void Resume(int voice)
    {
        if (_voices.TryGetValue(voice, out var playing))
        {
            Rl.ResumeSound(playing.Sound);
            playing.Paused = false;
        }
    }

    public void Stop(int voice)
    {
        if (_voices.Remove(voice, out var playing))
        {
            Rl.StopSound(playing.Sound);
            Rl.UnloadSoundAlias(playing.Sound);
        }
    }

    /// <summary>Once a frame: restarts looping voices that ran out and lets go of the others that ended.</summary>
    public void Update()
    {
        _ended.Clear();
        foreach (var (id, voice) in _voices)
        {
            if (voice.Paused || Rl.IsSoundPlaying(voice.Sound))
            {
                continue;
            }

            if (voice.Loop)
            {
                Rl.PlaySound(voice.Sound);
            }
            else
            {
                _ended.Add(id);
            }
        }

        foreach (var id in _ended)
        {
            Stop(id);
        }
    }

    public void Dispose()
    {
        foreach (var id in _voices.Keys.ToList())
        {
            Stop(id);
        }

        foreach (var sound in _sounds.Values)
        {
            if (sound is { } loaded)
            {
                Rl.UnloadSound(loaded);
            }
        }

        _sounds.Clear();
    }

    private Sound? Load(string name)
    {
        if (_sounds.TryGetValue(name, out var cached))
        {
            return cached;
        }

        Sound? sound = null;
        if (ResourcePath.TryNormalize(name, out var normalized))
        {
            foreach (var extension in Extensions)
            {
                if (ResourcePath.TryResolve(resourceRoot, normalized + extension, out var file) && File.Exists(file))
                {
                    var loaded = Rl.LoadSound(file);
                    if (Rl.IsSoundValid(loaded))
                    {
                        sound = loaded;
                        break;
                    }
                }
            }
        }

        if (sound is null)
        {
            EngineLog.Warning($"Sound \"{name}\" has no playable file under the resources; it plays silence.");
        }

        _sounds[name] = sound;
        return sound;
    }

    private sealed class Voice(Sound sound, bool loop)
    {
        public Sound Sound { get; } = sound;

        public bool Loop { get; } = loop;

        public bool Paused { get; set; }
    }
}
