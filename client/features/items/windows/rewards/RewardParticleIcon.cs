using Engine.Animation;
using Engine.Objects;
using Varnis.Client.Behaviours;

namespace Varnis.Client.UI;

/// <summary>
/// A short-lived flight of a reward's icon from where it was received to where it lands, telling the target's
/// animators when it sets off ("arriving") and when it gets there ("arrived"); it closes when its animation ends.
/// </summary>
[UiLayer(UiLayers.Top)]
public class RewardParticleIcon : PlayingFieldUiBehaviour
{
    public const string Icon = "sys_icon";
    public const string Particles = "sys_ps";
    public const string BackImage = "sys_bg_image";
    public const string Animation = "sys_particle";
    public const string EndState = "end";
    public const string StartTrigger = "start";
    public const string ArrivingTrigger = "arriving";
    public const string ArrivedTrigger = "arrived";

    private SceneObject? _target;

    /// <summary>The seconds a mover under <paramref name="mover"/> flies: every clip of its nearest animator, end to end.</summary>
    public static float? FlightSeconds(Component mover)
    {
        ArgumentNullException.ThrowIfNull(mover);
        return mover.GetComponentInParent<Animator>(includeInactive: true)?.Controller?.AnimationClips.Sum(static clip => clip.Length);
    }

    protected override void OnInitialize()
    {
        AddAnimationEndHandler(Animation, EndState, Close);
        foreach (var mover in SceneObject.GetComponentsInChildren<ObjectCurvedMoverBehaviour>(includeInactive: true))
        {
            mover.OnArrived += (_, target) => Arrived(target);
        }

        foreach (var mover in SceneObject.GetComponentsInChildren<ParticleCurvedMoverBehaviour>(includeInactive: true))
        {
            mover.OnEachParticleArrived += (_, target) => Arrived(target);
        }

        OnActivated += () =>
        {
            Fly(UiParameterContainer.RewardParticleInfo ?? default);
            return true;
        };
    }

    private static void SetTriggers(SceneObject? target, string trigger)
    {
        if (!target.IsAlive())
        {
            return;
        }

        foreach (var animator in target!.GetComponentsInChildren<Animator>(includeInactive: false))
        {
            SetAnimatorTrigger(animator, trigger);
        }
    }

    private void Fly(RewardParticleInfo info)
    {
        _target = info.Target;
        if (info.Origin.IsAlive())
        {
            SceneObject.Position = info.Origin!.Position;
        }

        SetAnimationTrigger(StartTrigger);
        SetImage(Icon, info.IconPath);
        if (!string.IsNullOrWhiteSpace(info.SlotBackImagePath))
        {
            SetImage(BackImage, info.SlotBackImagePath);
        }

        foreach (var mover in SceneObject.GetComponentsInChildren<ObjectCurvedMoverBehaviour>(includeInactive: true))
        {
            if (FlightSeconds(mover) is { } seconds && mover.GetComponentInParent<Animator>(includeInactive: true) is { } animator && _target is not null)
            {
                mover.Play(animator.SceneObject, _target, TimeSpan.FromSeconds(seconds));
            }
        }

        foreach (var mover in SceneObject.GetComponentsInChildren<ParticleCurvedMoverBehaviour>(includeInactive: true))
        {
            if (FlightSeconds(mover) is { } seconds && _target is not null)
            {
                mover.Play(_target, TimeSpan.FromSeconds(seconds));
            }
        }

        SetTriggers(_target, ArrivingTrigger);
    }

    private void Arrived(SceneObject? target) => SetTriggers(target ?? _target, ArrivedTrigger);
}
