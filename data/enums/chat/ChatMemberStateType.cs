/*
 * Flags chat member sanctions as combinable bits; All is 1 | 2 | 4 = 7, and Normal means none set.
 */
namespace Varnis.Data;

[Flags]
public enum ChatMemberStateType
{
    Normal = 0,
    Kicked = 1,
    Banned = 2,
    Muted = 4,
    All = 7,
}
