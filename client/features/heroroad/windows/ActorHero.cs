using Engine.Animation;
using Engine.Objects;

namespace Varnis.Client.UI;

/// <summary>
/// A deck hero's figure seated around the monster of the battle on the hero road: it attacks again after a cool-down
/// of 0.8 to 2 seconds and casts its skill every 3 seconds, each as a trigger of its figure's animator.
/// </summary>
public sealed class ActorHero(Hero hero, SceneObject obj, int seat)
{
    public const string AttackTrigger = "attack";
    public const string SkillTrigger = "skill";
    public const string HeroIcon = "sys_hero_icon_img";
    public const float SkillCoolDown = 3f;
    public const float MinAttackCoolDown = 0.8f;
    public const float MaxAttackCoolDown = 2f;

    /// <summary>Degrees around the monster of seats 0 to 3.</summary>
    public static readonly float[] SeatAngles = [300f, 210f, 140f, 60f];

    private float _nextAttack = float.NaN;
    private float _nextSkill = float.NaN;

    public Hero Hero => hero;

    public SceneObject Obj => obj;

    public int Seat => seat;

    public float SeatAngle => SeatAngles[seat % SeatAngles.Length];

    public int Attacks { get; private set; }

    public int Skills { get; private set; }

    /// <summary>One frame: a skill when its cool-down has passed, else an attack when its cool-down has.</summary>
    public void Step(float now, Random random)
    {
        ArgumentNullException.ThrowIfNull(random);
        if (float.IsNaN(_nextAttack))
        {
            _nextAttack = now + AttackCoolDown(random);
            _nextSkill = now + SkillCoolDown;
            return;
        }

        if (now >= _nextSkill)
        {
            Skills++;
            Fire(SkillTrigger);
            _nextSkill = now + SkillCoolDown;
        }
        else if (now >= _nextAttack)
        {
            Attacks++;
            Fire(AttackTrigger);
            _nextAttack = now + AttackCoolDown(random);
        }
    }

    private static float AttackCoolDown(Random random) => MinAttackCoolDown + ((float)random.NextDouble() * (MaxAttackCoolDown - MinAttackCoolDown));

    private void Fire(string trigger)
    {
        if (obj.ActiveInHierarchy)
        {
            obj.GetComponentInChildren<Animator>()?.SetTrigger(trigger);
        }
    }
}
