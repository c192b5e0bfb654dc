using System.Collections;
using System.Numerics;
using Engine.Animation;
using Engine.Objects;
using Engine.World;
using EngineHelper;
using Varnis.Data.AnimationEventData;

namespace Varnis.Client.BattleView;

/// <summary>
/// A staged unit's model: plays an animation by trigger, and fires the effect and sound events of that animation as
/// the owner reports the animation's time.
/// </summary>
public sealed class UnitObject : Behaviour
{
    private readonly List<AniEventData> _currentEventDatas = [];
    private readonly List<EffectInPlay> _loopEffects = [];
    private readonly List<EffectEventData> _effectEventDataCache = [];
    private readonly List<SoundEventData> _soundEventDataCache = [];
    private string _beforeTrigger = "";
    private string _currentAniName = "";
    private float _currentAniSpeedRate;
    private float _currentAniTime;

    /// <summary>Set in the unit's template.</summary>
    public Animator? Animator { get; set; }

    /// <summary>The unit's effect events for all its animations, filled in the unit's template.</summary>
    public List<EffectEventData> EffectEventDataCache => _effectEventDataCache;

    /// <summary>The unit's sound events for all its animations, filled in the unit's template.</summary>
    public List<SoundEventData> SoundEventDataCache => _soundEventDataCache;

    public string CurrentAniName => _currentAniName;

    public float CurrentAniSpeedRate => _currentAniSpeedRate;

    /// <summary>Seconds into the current animation, as the owner last reported.</summary>
    public float CurrentAniTime => _currentAniTime;

    /// <summary>The events of the current animation not fired yet.</summary>
    public IReadOnlyList<AniEventData> CurrentEventDatas => _currentEventDatas;

    /// <summary>The looping effects the current animation started.</summary>
    public IReadOnlyList<EffectInPlay> LoopEffects => _loopEffects;

    /// <summary>Restarts the animation with <paramref name="trigger"/>, unless the animator has no valid time to restart from.</summary>
    public void PlayAnimation(string trigger, float speedRate)
    {
        if (Animator is { } animator && float.IsNaN(animator.GetCurrentAnimatorStateInfo(0).NormalizedTime))
        {
            return;
        }

        SetTrigger(trigger, speedRate);
    }

    public void SetTrigger(string trigger, float speedRate)
    {
        foreach (var effect in _loopEffects)
        {
            if (effect.IsAlive())
            {
                effect.SceneObject.Destroy();
            }
        }

        _loopEffects.Clear();
        _currentEventDatas.Clear();
        AddAnimationEvent(trigger);
        if (Animator is { } animator)
        {
            animator.ResetTrigger(_beforeTrigger);
            animator.SetTrigger(trigger);
            animator.Speed = speedRate;
        }

        _beforeTrigger = _currentAniName = trigger;
        _currentAniTime = 0f;
        _currentAniSpeedRate = speedRate;
    }

    /// <summary>
    /// Fires the events due by the previously reported time, then takes the new one: an event fires on the update
    /// after the one whose time reached it.
    /// </summary>
    public void UpdateAnimation(float aniTime, float speedRate)
    {
        if (Animator is { } animator)
        {
            animator.Speed = speedRate;
        }

        _currentAniSpeedRate = speedRate;
        UpdateEvent();
        _currentAniTime = aniTime;
    }

    public void AddAnimationEvent(string aniName)
    {
        foreach (var e in EffectEventDataCache)
        {
            if (e.AniName == aniName)
            {
                AddOnce(e);
            }
        }

        foreach (var e in SoundEventDataCache)
        {
            if (e.AniName == aniName)
            {
                AddOnce(e);
            }
        }
    }

    public void UpdateEvent()
    {
        foreach (var e in _currentEventDatas)
        {
            if (e.EventTime < 0f || e.EventTime > _currentAniTime)
            {
                continue;
            }

            switch (e)
            {
                case EffectEventData effect:
                    StartRoutine(CreateEffect(effect, _currentAniSpeedRate));
                    break;
                case SoundEventData sound:
                    AudioSystem.Required.PlaySfx(sound.PrefabPath);
                    break;
            }
        }

        // Camera events are the staged view's to play: the unit keeps them and never fires them.
        _currentEventDatas.RemoveAll(e => e.EventTime <= _currentAniTime && e is not CameraEventData);
    }

    protected override void OnDisable() => StopAllRoutines();

    private void AddOnce(AniEventData e)
    {
        var type = e.GetType();
        if (!_currentEventDatas.Exists(c => c.GetType() == type && c.EventTime == e.EventTime && c.Key == e.Key))
        {
            _currentEventDatas.Add(e);
        }
    }

    private IEnumerator CreateEffect(EffectEventData e, float speedRate)
    {
        SceneObject? model = null;
        yield return AssetLoader.LoadAsync<SceneObject>(e.PrefabPath, loaded => model = loaded);
        if (model is null)
        {
            yield break;
        }

        var parent = (string.IsNullOrEmpty(e.AttachPoint) ? null : SceneObject.GetChildRecursively(e.AttachPoint)) ?? SceneObject;
        var loop = model.GetComponentsInChildren<ParticleSystem>(includeInactive: true).Exists(static p => p.Loop);
        var rotation = Euler.ToRotation(new Vector3(e.AngleX, e.AngleY, e.AngleZ));
        var effect = EffectInPlay.CreateNew(parent, model, new Vector3(e.OffsetX, e.OffsetY, e.OffsetZ), rotation, Vector3.Zero, autoClosing: !loop);
        foreach (var particles in effect.SceneObject.GetComponentsInChildren<ParticleSystem>(includeInactive: true))
        {
            particles.SimulationSpeed = speedRate;
        }

        if (loop && !_loopEffects.Contains(effect))
        {
            _loopEffects.Add(effect);
        }
    }
}
