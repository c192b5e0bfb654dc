using Engine.Animation;
using Engine.Objects;

namespace Varnis.Client;

/// <summary>
/// A unit's 3D model played by trigger: its owner starts an animation and then tells it every frame how long the
/// animation has run and at what speed.
/// </summary>
public sealed class UnitObject : Behaviour
{
    private string _beforeTrigger = string.Empty;

    public string CurrentAniName { get; private set; } = string.Empty;

    public float CurrentAniTime { get; private set; }

    public float CurrentAniSpeedRate { get; private set; }

    public Animator? Animator => SceneObject.GetComponentInChildren<Animator>(includeInactive: true);

    /// <summary>Restarts the animation with <paramref name="trigger"/>, unless the animator's time is not a number.</summary>
    public void PlayAnimation(string trigger, float speedRate)
    {
        if (Animator is { LayerCount: > 0 } animator && float.IsNaN(animator.GetCurrentAnimatorStateInfo(0).NormalizedTime))
        {
            return;
        }

        SetTrigger(trigger, speedRate);
    }

    public void SetTrigger(string trigger, float speedRate)
    {
        if (Animator is { } animator)
        {
            if (_beforeTrigger.Length > 0)
            {
                animator.ResetTrigger(_beforeTrigger);
            }

            animator.SetTrigger(trigger);
            animator.Speed = speedRate;
        }

        _beforeTrigger = CurrentAniName = trigger;
        CurrentAniTime = 0f;
        CurrentAniSpeedRate = speedRate;
    }

    public void UpdateAnimation(float aniTime, float speedRate)
    {
        if (Animator is { } animator)
        {
            animator.Speed = speedRate;
        }

        CurrentAniSpeedRate = speedRate;
        CurrentAniTime = aniTime;
    }
}
