using Varnis.Data;

namespace Varnis.Shared.Battle;

/// <summary>A monster's hit points and its counter-attack table of (damage ratio, counter damage) pairs.</summary>
public sealed class MonsterStatus
{
    private readonly SimpleBattleCounterAttackData _data;
    private readonly long _hp;
    private readonly (float Ratio, long Damage)[] _tuples;

    public MonsterStatus(SimpleBattleCounterAttackData data, long hp)
    {
        _data = data;
        _hp = hp;
        _tuples = (data.DamageRatios ?? []).Zip(data.CounterDamages ?? [], (ratio, damage) => (ratio, damage)).ToArray();
    }

    public long HitPoint => _hp;

    public SimpleBattleCounterAttackData Data => _data;

    public static MonsterStatus[] CreateNew(MonsterBattleArgument args) => [new MonsterStatus(args.SimpleBattleCounterAttackData, args.MonsterHitPoint)];

    /// <summary>The damage of the first pair in table order whose ratio is at most r; 0 when there is none.</summary>
    public long GetCounterDamage(float r)
    {
        foreach (var (ratio, damage) in _tuples)
        {
            if (ratio <= r)
            {
                return damage;
            }
        }

        return 0;
    }
}
