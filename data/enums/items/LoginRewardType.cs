/*
 * Names login reward tracks: looping, new and returning, with None as default.
 */
namespace Varnis.Data;

public enum LoginRewardType
{
    None = 0,
    Loop = 1,
    New = 2,
    Return = 3,
}
