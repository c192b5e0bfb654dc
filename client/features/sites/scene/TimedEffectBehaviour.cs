using Engine.Objects;
using Varnis.Client.Behaviours;

namespace Varnis.Client;

/// <summary>
/// An effect a castle view shows for a few seconds: loaded the first time it plays, then only shown and hidden.
/// A play while the countdown runs does not lengthen it.
/// </summary>
public abstract class TimedEffectBehaviour : Behaviour
{
    private SceneObject? _effect;
    private bool _initialized;
    private bool _loading;
    private bool _playing;
    private TimeInvoker? _timer;

    /// <summary>How long one play shows the effect.</summary>
    protected abstract float Seconds { get; }

    public void Stop()
    {
        _playing = false;
        if (_initialized)
        {
            _effect?.SetActive(false);
            _timer?.CancelAsync();
        }
    }

    protected override void Awake()
    {
        var timer = new SceneObject(nameof(TimeInvoker), SceneObject);
        _timer = timer.AddComponent<TimeInvoker>();
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        Stop();
    }

    /// <summary>Shows the effect loaded from the path (the path counts only for the first load).</summary>
    protected void Play(string path)
    {
        _playing = true;
        if (_initialized)
        {
            _effect?.SetActive(true);
            _timer?.RunAsync(Seconds, Stop);
            return;
        }

        if (_loading)
        {
            return;
        }

        _loading = true;
        SiteTemplates.Load(path, template =>
        {
            _loading = false;
            if (template is null || IsDestroyed || _initialized)
            {
                return;
            }

            _effect = SiteTemplates.Place(template, SceneObject, SiteLayers.Decal2);
            _initialized = true;
            if (!_playing)
            {
                Stop();
            }
            else
            {
                _timer?.RunAsync(Seconds, Stop);
            }
        });
    }
}
