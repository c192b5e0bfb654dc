/*
 * Names passive skill effects; each debuff is its buff plus 3, as BuffHp 4 and DebuffHp 7.
 */
namespace Varnis.Data;

public enum PassiveSkillType
{
    DamageTake = 0,
    DamageGive = 1,
    BuffAttack = 2,
    BuffDefence = 3,
    BuffHp = 4,
    DebuffAttack = 5,
    DebuffDefence = 6,
    DebuffHp = 7,
    Injury = 8,
}
