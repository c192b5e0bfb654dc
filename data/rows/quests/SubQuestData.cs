/*
 * Describes a sub quest's texts, goal and reward; GroupId and GroupNumber place it in a group,
 * while Key alone identifies the row.
 */
namespace Varnis.Data;

public sealed class SubQuestData : BaseData
{
    public string? Description { get; set; }
    public string? DisplayName { get; set; }
    public int GoalValue { get; set; }
    public long GroupId { get; set; }
    public long GroupNumber { get; set; }
    public string? GuideUri { get; set; }
    public string[]? Indicator { get; set; }
    public string? ObjectiveUri { get; set; }
    public long RewardId { get; set; }
}
