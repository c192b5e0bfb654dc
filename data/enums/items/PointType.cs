/*
 * Names point groups; Cash is zero, so an unset value reads as Cash.
 */
namespace Varnis.Data;

public enum PointType
{
    Cash = 0,
    DailyPoint = 1,
    Resource = 2,
    Research = 3,
    Etc = 4,
}
