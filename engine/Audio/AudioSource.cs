using Engine.Diagnostics;
using Engine.Objects;
using Engine.Timing;

namespace Engine.Audio;

/// <summary>
/// Plays a clip through <see cref="AudioDevice.Current"/>. The source keeps the playing time on the real frame time
/// (sound does not follow the game's time scale): a clip that does not loop stops playing at its end. With
/// <see cref="PlayOnAwake"/> the clip starts in the first update after the source is enabled, so that the other
/// components of its object may still turn that off when they wake. Disabling the source stops it.
/// </summary>
public sealed class AudioSource : Behaviour
{
    private float _volume = 1f;
    private int _voice;
    private bool _autoPlayPending;

    public AudioClip? Clip { get; set; }

    /// <summary>From 0 to 1.</summary>
    public float Volume
    {
        get => _volume;
        set
        {
            _volume = float.IsFinite(value) ? Math.Clamp(value, 0f, 1f) : 0f;
            if (_voice != 0)
            {
                AudioDevice.Current.SetVolume(_voice, _volume);
            }
        }
    }

    public bool Loop { get; set; }

    public bool PlayOnAwake { get; set; } = true;

    public bool IsPlaying { get; private set; }

    public bool IsPaused { get; private set; }

    /// <summary>Seconds into the clip.</summary>
    public float Time { get; private set; }

    public float ClipLength => Clip?.Length ?? 0f;

    /// <summary>Starts the clip from its beginning (again, if it was playing).</summary>
    public void Play()
    {
        if (Clip is not { } clip)
        {
            EngineLog.Warning($"The audio source on \"{SceneObject.Name}\" has no clip to play.");
            return;
        }

        ReleaseVoice();
        _voice = AudioDevice.Current.Play(clip, _volume, Loop);
        Time = 0f;
        IsPlaying = true;
        IsPaused = false;
    }

    public void Pause()
    {
        if (IsPlaying)
        {
            AudioDevice.Current.Pause(_voice);
            IsPlaying = false;
            IsPaused = true;
        }
    }

    /// <summary>Goes on from where <see cref="Pause"/> left it.</summary>
    public void UnPause()
    {
        if (IsPaused)
        {
            AudioDevice.Current.Resume(_voice);
            IsPlaying = true;
            IsPaused = false;
        }
    }

    public void Stop()
    {
        ReleaseVoice();
        Time = 0f;
        IsPlaying = false;
        IsPaused = false;
    }

    protected internal override void OnEnable() => _autoPlayPending = true;

    protected internal override void OnDisable()
    {
        _autoPlayPending = false;
        Stop();
    }

    protected internal override void OnDestroy() => Stop();

    /// <summary>A copy plays nothing until it is told to (or plays on its own when enabled).</summary>
    protected internal override void OnCloned()
    {
        _voice = 0;
        Time = 0f;
        IsPlaying = false;
        IsPaused = false;
    }

    protected internal override void Update()
    {
        if (_autoPlayPending)
        {
            _autoPlayPending = false;
            if (PlayOnAwake && Clip is not null && !IsPlaying && !IsPaused)
            {
                Play();
                return;
            }
        }

        if (!IsPlaying || Clip is not { } clip)
        {
            return;
        }

        Time += EngineTime.UnscaledDeltaTime;
        if (Time < clip.Length)
        {
            return;
        }

        if (Loop)
        {
            Time %= clip.Length;
        }
        else
        {
            Stop();
        }
    }

    private void ReleaseVoice()
    {
        if (_voice != 0)
        {
            AudioDevice.Current.Stop(_voice);
            _voice = 0;
        }
    }
}
