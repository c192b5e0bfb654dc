/*
 * Numbers the kingdom statistics, with zero already a real statistic, not "none".
 */
namespace Varnis.Data;

public enum KingdomStatisticsType
{
    UniqueAchievementComplete = 0,
    UserAchievementComplete = 1,
    UserTitleCount = 2,
    UserTitleUserCount = 3,
}
