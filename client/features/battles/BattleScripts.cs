using Varnis.Data;
using Core;

namespace Varnis.Client;

/// <summary>
/// The scripted combat beats a battle's formations play in order, each its delay after the one before: a blow, a
/// volley and the leader's skill for a march with a leader (with a ranged leader's quick shots after them), a volley
/// and a blow without one.
/// </summary>
public static class BattleScripts
{
    private const float KnockbackDistance = 1f;
    private const float LongDamage = 1f;
    private const float ShortDamage = 0.03f;
    private static readonly float[] RangedShots = [0.1f, 0.08f, 0.12f, 0.09f, 0.1f, 0.14f, 0.08f, 0.12f, 0.09f, 0.1f, 0.12f, 0.09f];

    /// <summary>The beats for a march led by the hero of <paramref name="leaderDataKey"/> (0 for none) facing <paramref name="direction"/>.</summary>
    public static IEnumerable<BattleData> For(long leaderDataKey, Vector3df direction)
    {
        if (leaderDataKey == 0)
        {
            yield return Knocked("range_attack", 0f, LongDamage, 0f, direction);
            yield return Knocked("melee_attack", 0f, LongDamage, 0f, direction);
            yield break;
        }

        yield return Knocked("melee_attack", 0.03f, LongDamage, 0.7f, direction);
        yield return BattleData.Create("range_attack", 0.7f, 0f, true, LongDamage, 0.5f);
        yield return BattleData.Create("hero_skill", 1.7f, 0f, true, ShortDamage, 0.45f);
        if (!TempBalanceData.IsRanged(leaderDataKey))
        {
            yield break;
        }

        for (var shot = 0; shot < RangedShots.Length; shot++)
        {
            var last = shot == RangedShots.Length - 1;
            yield return BattleData.Create(string.Empty, RangedShots[shot], 0f, true, last ? LongDamage : ShortDamage, 0.45f - (0.05f * (shot + 1)));
        }
    }

    /// <summary>The combat's length in seconds for the beats of a march without a leader: their delays and a margin.</summary>
    public static double LeaderlessTime => For(0, default).Sum(static beat => beat.DelayTime) + 2.0;

    private static BattleData Knocked(string action, float delay, float damage, float hpRate, Vector3df direction) =>
        BattleData.Create(action, delay, 0f, true, damage, hpRate, direction.x, direction.y, direction.z, KnockbackDistance);
}
