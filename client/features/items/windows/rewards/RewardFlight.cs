using Engine.Animation;
using Engine.Objects;
using Varnis.Client.Behaviours;

namespace Varnis.Client.UI;

/// <summary>
/// The flight of a reward's icon from where it was received to where it lands, told to the target's animators when it
/// sets off ("arriving") and when it gets there ("arrived"); the window closes when its animation ends. Shared by the
/// flight windows of every family, which differ only in where they may show.
/// </summary>
public sealed class RewardFlight
{
    public const string Icon = "sys_icon";
    public const string Particles = "sys_ps";
    public const string BackImage = "sys_bg_image";
    public const string Animation = "sys_particle";
    public const string EndState = "end";
    public const string StartTrigger = "start";
    public const string ArrivingTrigger = "arriving";
    public const string ArrivedTrigger = "arrived";

    private readonly UiBehaviour _window;
    private SceneObject? _target;

    private RewardFlight(UiBehaviour window) => _window = window;

    /// <summary>Hooks the flight into <paramref name="window"/> as it initializes: each opening flies <see cref="UiParameterContainer.RewardParticleInfo"/>.</summary>
    public static void Hook(UiBehaviour window)
    {
        ArgumentNullException.ThrowIfNull(window);
        var flight = new RewardFlight(window);
        window.AddAnimationEndHandler(Animation, EndState, window.Close);
        foreach (var mover in window.SceneObject.GetComponentsInChildren<ObjectCurvedMoverBehaviour>(includeInactive: true))
        {
            mover.OnArrived += flight.ObjectCurvedMoverBehaviour_OnArrived;
        }

        foreach (var mover in window.SceneObject.GetComponentsInChildren<ParticleCurvedMoverBehaviour>(includeInactive: true))
        {
            mover.OnEachParticleArrived += (_, target) => flight.Arrived(target);
        }

        window.OnActivated += flight.RewardParticleIcon_OnActivated;
    }

    /// <summary>The seconds a mover under <paramref name="mover"/> flies: every clip of its nearest animator, end to end.</summary>
    public static float? FlightSeconds(Component mover)
    {
        ArgumentNullException.ThrowIfNull(mover);
        return mover.GetComponentInParent<Animator>(includeInactive: true)?.Controller?.AnimationClips.Sum(static clip => clip.Length);
    }

    // Each opening flies the reward of the window parameters; it always succeeds.
    private bool RewardParticleIcon_OnActivated()
    {
        Fly(UiParameterContainer.RewardParticleInfo ?? default);
        return true;
    }

    private static void SetTriggers(SceneObject? target, string trigger)
    {
        if (!target.IsAlive())
        {
            return;
        }

        foreach (var animator in target!.GetComponentsInChildren<Animator>(includeInactive: false))
        {
            UiBehaviour.SetAnimatorTrigger(animator, trigger);
        }
    }

    private void Fly(RewardParticleInfo info)
    {
        _target = info.Target;
        if (info.Origin.IsAlive())
        {
            _window.SceneObject.Position = info.Origin!.Position;
        }

        _window.SetAnimationTrigger(StartTrigger);
        _window.SetImage(Icon, info.IconPath);
        if (!string.IsNullOrWhiteSpace(info.ParticleMaterialPath))
        {
            _window.SetParticleMaterial(Particles, info.ParticleMaterialPath);
        }

        if (!string.IsNullOrWhiteSpace(info.SlotBackImagePath))
        {
            _window.SetImage(BackImage, info.SlotBackImagePath);
        }

        foreach (var mover in _window.SceneObject.GetComponentsInChildren<ObjectCurvedMoverBehaviour>(includeInactive: true))
        {
            if (FlightSeconds(mover) is { } seconds && mover.GetComponentInParent<Animator>(includeInactive: true) is { } animator && _target is not null)
            {
                mover.Play(animator.SceneObject, _target, TimeSpan.FromSeconds(seconds));
            }
        }

        foreach (var mover in _window.SceneObject.GetComponentsInChildren<ParticleCurvedMoverBehaviour>(includeInactive: true))
        {
            if (FlightSeconds(mover) is { } seconds && _target is not null)
            {
                mover.Play(_target, TimeSpan.FromSeconds(seconds));
            }
        }

        SetTriggers(_target, ArrivingTrigger);
    }

    private void ObjectCurvedMoverBehaviour_OnArrived(SceneObject? origin, SceneObject? target) => Arrived(target);

    private void Arrived(SceneObject? target) => SetTriggers(target ?? _target, ArrivedTrigger);
}
