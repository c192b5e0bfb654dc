/*
 * Gives the reason a rally ended, with None as the default.
 */
namespace Varnis.Data;

public enum RallyEndType
{
    None = 0,
    MapOut = 1,
    UserDelete = 2,
    RallyDisaband = 3,
    RallyRecall = 4,
    RallyEnd = 5,
    TargetLost = 6,
}
