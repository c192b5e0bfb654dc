/*
 * Describes an achievement by its texts, goal, reward id and points, with FCFSCount as a number
 * beside the FCFS flag.
 */
namespace Varnis.Data;

public sealed class UniqueAchievementData : BaseData
{
    public string? Description { get; set; }
    public bool FCFS { get; set; }
    public int FCFSCount { get; set; }
    public int GoalValue { get; set; }
    public string? ObjectiveUri { get; set; }
    public long RewardId { get; set; }
    public long RewardPoint { get; set; }
    public string? Title { get; set; }
}
