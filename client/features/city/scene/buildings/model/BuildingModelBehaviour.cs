using System.Numerics;
using Engine.Animation;
using Engine.Objects;

namespace Varnis.Client.Buildings;

/// <summary>
/// The model of a city building: its animator and its effect player take the building's seven triggers, and the
/// model object takes the pose of the state the animator plays, so that each trigger shows on the placeholder shape.
/// A trigger set while the model object is inactive is dropped, as an inactive animator would drop it.
/// </summary>
public sealed class BuildingModelBehaviour : Behaviour
{
    private Vector3 _restPosition;
    private Vector3 _restScale = Vector3.One;
    private Quaternion _restRotation = Quaternion.Identity;
    private BuildingModelPose _pose = BuildingModelPose.Rest;
    private AnimationInPlay? _animationInPlay;

    /// <summary>The name of the model's effect data, given when the building is first shown.</summary>
    public string EffectPath { get; private set; } = string.Empty;

    /// <summary>The state the model plays; empty without an animator.</summary>
    public string State => Animator is { } animator ? animator.GetCurrentAnimatorStateInfo(0).Name ?? string.Empty : string.Empty;

    private Animator? Animator => SceneObject.GetComponent<Animator>();

    /// <summary>The effect player of the model, with the effects stored under the model's name; none before set-up.</summary>
    public AnimationInPlay? AnimationInPlay => _animationInPlay;

    /// <summary>Takes the model's effects from the effect table under <paramref name="effectPath"/>; a name without any plays none.</summary>
    public void Initialize(string effectPath)
    {
        EffectPath = effectPath;
        _animationInPlay = AnimationInPlay.GetOrAdd(SceneObject, DataManager.Required.EffectDataCache.Find(effectPath));
    }

    public void SetTrigger(string trigger)
    {
        if (!SceneObject.ActiveInHierarchy)
        {
            return;
        }

        Animator?.SetTrigger(trigger);
        _animationInPlay?.Trigger = trigger;
    }

    public void PlayStay() => SetTrigger(BuildingModelAnimator.Stay);

    public void PlayActionOne() => SetTrigger(BuildingModelAnimator.Work);

    public void PlayActionTwo() => SetTrigger(BuildingModelAnimator.Wounded);

    public void PlayLevelUpProgressing() => SetTrigger(BuildingModelAnimator.LevelUpRunning);

    public void PlayLevelUpDone() => SetTrigger(BuildingModelAnimator.LevelUpDone);

    public void PlaySpawn() => SetTrigger(BuildingModelAnimator.Spawn);

    public void PlayUpgrade() => SetTrigger(BuildingModelAnimator.Upgrade);

    /// <summary>Takes the effect player off, with the effects it plays; the model no longer reaches it at once.</summary>
    public void Release()
    {
        _animationInPlay?.Destroy();
        _animationInPlay = null;
    }

    protected override void Awake()
    {
        _restPosition = SceneObject.LocalPosition;
        _restScale = SceneObject.LocalScale;
        _restRotation = SceneObject.LocalRotation;
        if (Animator is { } animator)
        {
            animator.Controller ??= BuildingModelAnimator.Controller;
        }
    }

    protected override void LateUpdate()
    {
        if (Animator is not { } animator)
        {
            return;
        }

        var state = animator.GetCurrentAnimatorStateInfo(0);
        var pose = BuildingModelPose.Of(state.Name, state.NormalizedTime);
        // At rest the object is left alone, so a resting city moves nothing.
        if (pose == _pose)
        {
            return;
        }

        _pose = pose;
        SceneObject.LocalPosition = _restPosition + new Vector3(0f, pose.Lift, 0f);
        SceneObject.LocalScale = _restScale * pose.Scale;
        SceneObject.LocalRotation = _restRotation * Quaternion.CreateFromAxisAngle(Vector3.UnitY, pose.Turn * MathF.PI / 180f);
    }
}
