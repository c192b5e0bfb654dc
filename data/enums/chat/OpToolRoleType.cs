/*
 * Names operator tool roles; the lower-case member names matter wherever they are matched as text.
 */
namespace Varnis.Data;

public enum OpToolRoleType
{
    None = 0,
    tolvane_cs = 1,
    tolvane_gm = 2,
    tolvane_pm = 3,
    tolvane_qa = 4,
    game_developer = 5,
}
