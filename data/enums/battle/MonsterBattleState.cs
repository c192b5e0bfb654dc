/*
 * Names monster battle steps in alphabetical order, so the numbers give no sequence.
 */
namespace Varnis.Data;

public enum MonsterBattleState
{
    AttackEnd = 0,
    DamageTaken = 1,
    LeaderAttack = 2,
    LeaderSkill = 3,
    Move = 4,
    TroopAttack = 5,
}
