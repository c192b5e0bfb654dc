/*
 * Describes an achievement placed in a group by GroupId and GroupTier; it carries both a RewardId
 * and a separate FCFSRewardId beside the FCFS flag.
 */
namespace Varnis.Data;

public sealed class UserAchievementData : BaseData
{
    public string? Description { get; set; }
    public bool FCFS { get; set; }
    public long FCFSRewardId { get; set; }
    public int GoalValue { get; set; }
    public long GroupId { get; set; }
    public long GroupTier { get; set; }
    public string? ImagePath { get; set; }
    public string? ObjectiveUri { get; set; }
    public long RewardId { get; set; }
    public long RewardPoint { get; set; }
    public string? Title { get; set; }
}
