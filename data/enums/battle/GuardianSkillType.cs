/*
 * Numbers the four guardian skill types; an unset value is Head.
 */
namespace Varnis.Data;

public enum GuardianSkillType
{
    Head = 0,
    Wings = 1,
    Skin = 2,
    Talon = 3,
}
