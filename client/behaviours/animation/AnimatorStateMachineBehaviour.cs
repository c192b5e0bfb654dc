/*
 * Turns the enter, update and exit callbacks of an animator state into events.
 * AnimatorStateHandler subscribes to enter and exit, and finding one of these behaviours on its
 * animator during Clear is what makes it stop polling.
 */
using Engine.Animation;

namespace Varnis.EngineHelper;

/// <summary>Forwards the callbacks of the animator state it is attached to as events.</summary>
public sealed class AnimatorStateMachineBehaviour : StateMachineBehaviour
{
    public event Action<AnimatorStateInfo, int>? OnEnter;

    public event Action<AnimatorStateInfo, int>? OnExit;

    public event Action<AnimatorStateInfo, int>? OnUpdate;

    public override void OnStateEnter(Animator animator, AnimatorStateInfo stateInfo, int layerIndex)
    {
        base.OnStateEnter(animator, stateInfo, layerIndex);
        // Subscribers run after the base call here, but before it on update and exit.
        OnEnter?.Invoke(stateInfo, layerIndex);
    }

    public override void OnStateUpdate(Animator animator, AnimatorStateInfo stateInfo, int layerIndex)
    {
        OnUpdate?.Invoke(stateInfo, layerIndex);
        base.OnStateUpdate(animator, stateInfo, layerIndex);
    }

    public override void OnStateExit(Animator animator, AnimatorStateInfo stateInfo, int layerIndex)
    {
        OnExit?.Invoke(stateInfo, layerIndex);
        base.OnStateExit(animator, stateInfo, layerIndex);
    }
}
