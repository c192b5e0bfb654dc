using System.Collections;
using Core;
using Engine.Audio;
using Engine.Objects;
using Engine.Scheduling;
using Engine.Timing;

namespace Varnis.Client;

/// <summary>
/// The player on a sound template: it repeats the sound itself (begin silence, the sound, end silence), fades
/// it out when told to stop and removes its object when it is done. It starts on its own when enabled, if its
/// kind of sound is switched on.
/// </summary>
[RequireComponent(typeof(AudioSource))]
public sealed class AudioPlayer : Behaviour
{
    private Routine? _checkStop;
    private Logging _logger = new(Log.Instance);
    private bool _loop;
    private bool _stop;
    private bool _ending;
    private bool _again;

    public AudioSettings Settings { get; set; } = new();

    private AudioSource Source => GetComponent<AudioSource>()!;

    /// <summary>Begin silence, then <see cref="Play"/>.</summary>
    public void StartRepeatly()
    {
        Debug("BEGIN AFTER {0} SECONDS.", Settings.BeginMuteTimeSeconds);
        if (Settings.BeginMuteTimeSeconds > 0f)
        {
            Invoke(nameof(Play), Settings.BeginMuteTimeSeconds);
        }
        else
        {
            Play();
        }
    }

    public void Play()
    {
        Debug("PLAYING.");
        if (Settings.PlayMeOnlyInSfx)
        {
            AudioSystem.Required.StopAllSfxs(except: this);
        }

        Source.Play();
        if (_ending)
        {
            // Asked from the end of the watch itself: the same watch goes round again rather than a new one.
            _again = true;
        }
        else
        {
            _checkStop = StartRoutine(CheckStop());
        }
    }

    /// <summary>A playing sound fades out; one still in its begin silence (or paused) never starts and goes away now.</summary>
    public void Stop()
    {
        Debug("STOP PLAYING.");
        _stop = true;
        CancelInvoke(nameof(Play));
        if (_checkStop is not { IsRunning: true })
        {
            SceneObject.Destroy();
        }
    }

    public void Pause()
    {
        Source.Pause();
        StopRoutine(_checkStop);
    }

    public void Resume()
    {
        Source.UnPause();
        _checkStop = StartRoutine(CheckStop());
    }

    protected override void Awake()
    {
        var source = Source;
        _loop = source.Loop;
        source.Loop = false;
        source.PlayOnAwake = false;
    }

    protected override void OnEnable()
    {
        var on = Settings.Type switch
        {
            AudioType.Sfx => Configuration.SfxOn,
            AudioType.Ambience or AudioType.Bgm => Configuration.BgmOn,
            _ => (bool?)null,
        };
        if (on == true)
        {
            StartRepeatly();
        }
        else if (on == false)
        {
            SceneObject.Destroy();
        }
    }

    protected override void Start() => _logger.SetTag(SceneObject.Name + ":" + nameof(AudioPlayer));

    private IEnumerator CheckStop()
    {
        var source = Source;
        do
        {
            _again = false;
            while (!_stop && source.IsPlaying)
            {
                yield return null;
            }

            if (_stop)
            {
                var volume = source.Volume;
                var fade = Settings.FadeOutTimeSeconds * 1000.0;
                var watch = EngineStopwatch.StartNew();
                while (fade > watch.ElapsedMilliseconds)
                {
                    source.Volume = volume * Math.Clamp(1f - (float)(watch.ElapsedMilliseconds / fade), 0f, 1f);
                    yield return null;
                }

                source.Stop();
                Debug("STOPPED.");
                SceneObject.Destroy();
                yield break;
            }

            if (Settings.EndMuteTimeSeconds > 0f)
            {
                yield return new WaitForSeconds(Settings.EndMuteTimeSeconds);
            }

            Debug("END.");
            if (_loop)
            {
                _ending = true;
                try
                {
                    StartRepeatly();
                }
                finally
                {
                    _ending = false;
                }
            }
            else
            {
                SceneObject.Destroy();
            }
        }
        while (_again);
    }

    private void Debug(string format)
    {
        if (Configuration.AudioDebug)
        {
            _logger.WriteDebugLine(format);
        }
    }

    // The value is boxed only when the line is written.
    private void Debug<T>(string format, T value)
    {
        if (Configuration.AudioDebug)
        {
            _logger.WriteDebugLine(format, value);
        }
    }
}
