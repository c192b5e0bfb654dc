/*
 * Plays one pose on a unit model when the action begins. OnInit hooks a handler onto BeginAction;
 * that handler fires the animator trigger for the chosen animation, then turns the unit by
 * weighting one animator layer. The animator is searched for under the unit object at each use, so
 * with no object or no animator both steps do nothing.
 */
using Engine.Animation;
using Engine.Objects;

namespace Varnis.Client.LockedDistrict.TriggerAction;

/// <summary>Makes a unit model play a move, attack or death animation facing one of its eight directions, without waiting for it.</summary>
public sealed class UnitAction : ActionBase
{
    [System.Diagnostics.CodeAnalysis.SuppressMessage("Naming", "CA1707:Identifiers should not contain underscores", Justification = "The district authors' own names.")]
    public enum AniType
    {
        대기 = 0,
        이동 = 1,
        달리기 = 2,
        죽음 = 3,
        공격시작 = 4,
        공격반복 = 5,
        공격끝 = 6,
    }

    private AniType _aniType;
    private SpriteDirectionType _direction;
    private SceneObject? _unitObject;

    public AniType Animation { get => _aniType; set => _aniType = value; }

    public SpriteDirectionType Direction { get => _direction; set => _direction = value; }

    public SceneObject? UnitObject { get => _unitObject; set => _unitObject = value; }

    public Animator? UnitAnimator => _unitObject?.GetComponentInChildren<Animator>();

    /// <summary>
    /// The idle value has no arm of its own: it shares "stay" with undefined values, so a bad
    /// number idles.
    /// </summary>
    public static string GetTriggerName(AniType type) => type switch
    {
        AniType.이동 => "move",
        AniType.달리기 => "run",
        AniType.죽음 => "death",
        AniType.공격시작 => "attack_start",
        AniType.공격반복 => "attack_1",
        AniType.공격끝 => "attack_end",
        _ => "stay",
    };

    public void SetTrigger(string trigger) => UnitAnimator?.SetTrigger(trigger);

    /// <summary>Faces the unit by its layers: the direction's layer alone weighs; a direction beyond them changes nothing.</summary>
    public void SetUnitDirection(SpriteDirectionType direction)
    {
        // The range check precedes the zeroing loop, or a bad direction would leave every layer at
        // weight 0. With 8 layers, 7 passes and 8 returns.
        if (UnitAnimator is not { } animator || (int)direction >= animator.LayerCount || direction < 0)
        {
            return;
        }

        for (var i = 0; i < animator.LayerCount; i++)
        {
            animator.SetLayerWeight(i, 0f);
        }

        animator.SetLayerWeight((int)direction, 1f);
    }

    /// <summary>
    /// The fields are read when the handler runs, so values set after OnInit still count.
    /// </summary>
    public override void OnInit() => BeginAction += () =>
    {
        SetTrigger(GetTriggerName(_aniType));
        SetUnitDirection(_direction);
        return false;
    };
}
