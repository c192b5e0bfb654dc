/*
 * Plain holder for the timing, damage share and knockback of one animation step. The short Create
 * passes through the long one, which fills a new object whose properties stay settable afterwards.
 */
namespace Varnis.Data;

/// <summary>One step of a scripted battle animation of a troop model; built in code, never read from a table.</summary>
public sealed class BattleData
{
    public string? ActionKey { get; set; }
    public float DamageTime { get; set; }
    public float DelayTime { get; set; }
    public float HpRate { get; set; }
    public float ImpactTime { get; set; }
    public float KnockbackDirectionX { get; set; }
    public float KnockbackDirectionY { get; set; }
    public float KnockbackDirectionZ { get; set; }
    public float KnockbackDistance { get; set; }
    public bool Twinkle { get; set; }

    /// <summary>
    /// Values are stored as given, without range checks. Delay and impact come before the twinkle
    /// flag, damage time and HP rate after it, and swapped floats would still compile.
    /// </summary>
    public static BattleData Create(
        string actionKey,
        float delayTime,
        float impactTime,
        bool twinkle,
        float damageTime,
        float hpRate,
        float knockbackDirectionX,
        float knockbackDirectionY,
        float knockbackDirectionZ,
        float knockbackDistance) =>
        new()
        {
            ActionKey = actionKey,
            DelayTime = delayTime,
            ImpactTime = impactTime,
            Twinkle = twinkle,
            DamageTime = damageTime,
            HpRate = hpRate,
            KnockbackDirectionX = knockbackDirectionX,
            KnockbackDirectionY = knockbackDirectionY,
            KnockbackDirectionZ = knockbackDirectionZ,
            KnockbackDistance = knockbackDistance,
        };

    /// <summary>
    /// For a step without knockback: direction (0, 0, 0) and distance 0 are passed on.
    /// </summary>
    public static BattleData Create(
        string actionKey,
        float delayTime,
        float impactTime,
        bool twinkle,
        float damageTime,
        float hpRate) =>
        Create(actionKey, delayTime, impactTime, twinkle, damageTime, hpRate, 0f, 0f, 0f, 0f);
}
