using System.Collections;
using System.Numerics;
using Engine.Animation;
using Engine.Objects;
using Engine.Scheduling;
using Engine.Timing;
using Engine.World;
using Varnis.Data.AnimationEventData;

namespace Varnis.Client.BattleView.AnimationEvent;

/// <summary>
/// A particle or animated effect an animation event plays: placed at its offset and turn under the event's attach
/// point, its particles driven by this component at the speed of the animation that started it, and gone once its
/// animation or its particles are done.
/// </summary>
public sealed class Effect : Base
{
    private Animator? _animator;
    private Routine? _closeRoutine;
    private float _currentTime;
    private EffectEventData? _data;
    private float _lastTime;
    private bool _loop;
    private float _maxDuration;
    private Vector3 _newRotation;
    private Vector3 _offset;
    private SceneObject? _parentTransform;
    private float _particlePlayTime;
    private ParticleSystem[] _particleSystems = [];
    private float _speedRate;

    /// <summary>Any of the effect's particle systems loops.</summary>
    public bool Loop => _loop;

    public IReadOnlyList<ParticleSystem> ParticleBundle => _particleSystems;

    /// <summary>
    /// The effect of <paramref name="model"/> under the event's attach point of the parent (the parent itself without
    /// one), or at the scene's root when the point is missing; none when the model carries no effect.
    /// </summary>
    public static Effect? Create(SceneObject model, EffectEventData data, SceneObject? parentTransform, float speedRate, string layer)
    {
        ArgumentNullException.ThrowIfNull(model);
        ArgumentNullException.ThrowIfNull(data);
        var attach = parentTransform is null ? null : string.IsNullOrEmpty(data.AttachPoint) ? parentTransform : parentTransform.Find(data.AttachPoint);
        var effect = SceneObject.Instantiate(model, attach).GetComponent<Effect>();
        effect?.Init(data, parentTransform, speedRate, layer);
        return effect;
    }

    public void Init(EffectEventData data, SceneObject? parentTransform, float speedRate, string layer)
    {
        ArgumentNullException.ThrowIfNull(data);
        LayerHelper.ChangeLayerRecursive(SceneObject, layer);
        (_parentTransform, _data, _speedRate) = (parentTransform, data, speedRate);
        _offset = new Vector3(data.OffsetX, data.OffsetY, data.OffsetZ);
        _newRotation = new Vector3(data.AngleX, data.AngleY, data.AngleZ);
        _animator = SceneObject.GetComponent<Animator>();
        if (_animator is not null)
        {
            _animator.Speed = speedRate;
        }

        _particleSystems = [.. SceneObject.GetComponentsInChildren<ParticleSystem>(includeInactive: true)];
        _loop = Array.Exists(_particleSystems, static particles => particles.Loop);
        _maxDuration = 0f;
        foreach (var particles in _particleSystems)
        {
            particles.SimulationSpeed = speedRate;
            _maxDuration = Math.Max(_maxDuration, particles.Duration);
            if (data.FollowScale)
            {
                particles.SceneObject.LocalScale = new Vector3(data.ScaleX, data.ScaleY, data.ScaleZ);
            }

            particles.Simulate(0f, withChildren: true, restart: true);
        }

        _particlePlayTime = 0f;
        _lastTime = EngineTime.Time;
        Place();
        if (!_loop && SceneObject.ActiveInHierarchy)
        {
            _closeRoutine = StartRoutine(CloseWhenStopped());
        }
    }

    protected override void Update()
    {
        if (_data?.FollowParent == true)
        {
            Place();
        }

        if (_animator is not null && _animator.GetCurrentAnimatorStateInfo(0).NormalizedTime > 0.99f)
        {
            SceneObject.Destroy();
            return;
        }

        var now = EngineTime.Time;
        _currentTime = (now - _lastTime) * _speedRate;
        if (_particleSystems.Length > 0)
        {
            _particlePlayTime += _currentTime;
            foreach (var particles in _particleSystems)
            {
                particles.Simulate(_currentTime, withChildren: true, restart: false);
            }

            if (!_loop && _maxDuration <= _particlePlayTime)
            {
                SceneObject.Destroy();
            }
        }

        _lastTime = now;
    }

    // Where the parent is gone (or was never found) the offset and turn apply in world space.
    private void Place()
    {
        if (_parentTransform is null)
        {
            return;
        }

        SceneObject.LocalPosition = _offset;
        SceneObject.LocalRotation = Euler.ToRotation(_newRotation);
    }

    private IEnumerator CloseWhenStopped()
    {
        yield return new WaitUntil(() => Array.TrueForAll(SceneObject.GetComponentsInChildren<ParticleSystem>(includeInactive: true).ToArray(), static particles => particles.IsStopped));
        _closeRoutine = null;
        SceneObject.Destroy();
    }
}
