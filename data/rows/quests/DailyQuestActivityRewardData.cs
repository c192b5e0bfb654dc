/*
 * Pairs an activity point figure with the id of a reward module set.
 */
namespace Varnis.Data;

public sealed class DailyQuestActivityRewardData : BaseData
{
    public int ActivityPoint { get; set; }
    public long RewardModuleSetId { get; set; }
}
