using Engine.Animation;
using Engine.Objects;

/// <summary>
/// Drives a creature's animator in a test scene: its playback speed, and an attack and a move trigger fired once each
/// time their switch object is turned on.
/// </summary>
public sealed class SpiderController : Behaviour
{
    public const string AttackTrigger = "attack_1";
    public const string MoveTrigger = "move";

    private bool _attackAniTriggerOn;
    private bool _moveAniTriggerOn;

    public float aniSpeed { get; set; } = 1f;

    public SceneObject? attackAniTrigger { get; set; }

    public SceneObject? moveAniTrigger { get; set; }

    protected override void Update()
    {
        if (GetComponentInChildren<Animator>() is not { } animator)
        {
            return;
        }

        animator.Speed = aniSpeed;
        _attackAniTriggerOn = Follow(attackAniTrigger, _attackAniTriggerOn, animator, AttackTrigger);
        _moveAniTriggerOn = Follow(moveAniTrigger, _moveAniTriggerOn, animator, MoveTrigger);
    }

    private static bool Follow(SceneObject? trigger, bool seen, Animator animator, string name)
    {
        var on = trigger?.ActiveInHierarchy ?? false;
        if (on != seen && on)
        {
            animator.SetTrigger(name);
        }

        return on;
    }
}
