/*
 * Names domestic passive skills; two of the three are world buffs.
 */
namespace Varnis.Data;

public enum DomesticPassiveSkillType
{
    BuffAttack = 0,
    WorldBuffMoveSpeed = 1,
    WorldBuffGatheringSpeed = 2,
}
