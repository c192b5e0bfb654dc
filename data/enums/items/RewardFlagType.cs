/*
 * Names the reward sources that a flag can record; BiweeklyFestival is the default.
 */
namespace Varnis.Data;

public enum RewardFlagType
{
    BiweeklyFestival = 0,
    DailyQuestPoint = 1,
    DayShopDailyFreeReward = 2,
    OnlyOnceReward = 3,
    PointFestival = 4,
}
