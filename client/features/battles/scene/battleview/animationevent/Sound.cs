using System.Collections;
using Engine.Audio;
using Engine.Objects;
using Engine.Timing;
using Varnis.Data.AnimationEventData;

namespace Varnis.Client.BattleView.AnimationEvent;

/// <summary>
/// A one-shot sound an animation event plays: it plays on creation and goes when its clip's length has passed on
/// the wall clock, or when the unit that started it stops; the unit's pause pauses it.
/// </summary>
public sealed class Sound : Base
{
    private AudioSource? _audioSource;
    private DateTime _startTime;

    public event Action<UnitObject>? OnPauseStateCallback;

    public event Action<UnitObject>? OnStopStateCallback;

    public AudioSource? AudioSource => _audioSource;

    /// <summary>When the sound began, on the device's wall clock.</summary>
    public DateTime StartTime => _startTime;

    /// <summary>Loads the event's sound object and plays it at the scene's root; reports the sound, or none.</summary>
    public static IEnumerator Create(SoundEventData data, SceneObject? parentTransform, Action<Sound?>? onFinish)
    {
        ArgumentNullException.ThrowIfNull(data);
        SceneObject? model = null;
        yield return AssetLoader.LoadAsync<SceneObject>(data.PrefabPath, loaded => model = loaded);
        onFinish?.Invoke(model is null ? null : Start(SceneObject.Instantiate(model, null)));
    }

    public static Sound? Create(SceneObject model, SoundEventData data, SceneObject? parentTransform)
    {
        ArgumentNullException.ThrowIfNull(model);
        return Start(SceneObject.Instantiate(model, parentTransform));
    }

    public void ChangePauseState(UnitObject unitObject) => OnPauseStateCallback?.Invoke(unitObject);

    public void ChangeStopState(UnitObject unitObject) => OnStopStateCallback?.Invoke(unitObject);

    protected override void Update()
    {
        if (_audioSource is { Clip.Length: > 0f } source && (DeviceClock.UtcNow - _startTime).TotalSeconds / source.ClipLength >= 1d)
        {
            Finish();
        }
    }

    private static Sound? Start(SceneObject instance)
    {
        var sound = instance.GetComponent<Sound>();
        sound?.Initialize();
        return sound;
    }

    private void Initialize()
    {
        _audioSource = SceneObject.GetComponent<AudioSource>();
        if (_audioSource is not null)
        {
            _audioSource.PlayOnAwake = true;
            _audioSource.Play();
        }

        _startTime = DeviceClock.UtcNow;
        OnPauseStateCallback += Sound_OnPauseState;
        OnStopStateCallback += Sound_OnStopState;
    }

    private void Sound_OnPauseState(UnitObject unitObject)
    {
        if (unitObject.Animator?.Speed is not 0f)
        {
            _audioSource?.UnPause();
        }
        else
        {
            _audioSource?.Pause();
        }
    }

    private void Sound_OnStopState(UnitObject unitObject)
    {
        if (unitObject.CurrentAniTime == 0f)
        {
            Finish();
        }
    }

    private void Finish()
    {
        _audioSource?.Stop();
        OnPauseStateCallback -= Sound_OnPauseState;
        OnStopStateCallback -= Sound_OnStopState;
        SceneObject.Destroy();
    }
}
