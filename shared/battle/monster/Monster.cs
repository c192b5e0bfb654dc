/*
 * Treats several monster statuses as one opponent by summing their hit points and their counter
 * damage for one damage ratio.
 */
namespace Varnis.Shared.Battle;

public sealed class Monster
{
    private readonly MonsterStatus[] _monsters;

    public Monster(MonsterStatus[] monsters)
    {
        _monsters = monsters;
    }

    public long HitPoint => _monsters.Sum(monster => monster.HitPoint);

    public long GetCounterDamage(float r) => _monsters.Sum(monster => monster.GetCounterDamage(r));
}
