/*
 * Tells whether a grant is a talent ability or a lord skill.
 */
namespace Varnis.Data;

public enum GrantType
{
    TalentAbility = 0,
    LordSkill = 1,
}
