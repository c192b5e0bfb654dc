/*
 * Describes a daily quest by its texts and URIs, goal value, opening level and the id of its
 * reward module set.
 */
namespace Varnis.Data;

public sealed class DailyQuestData : BaseData
{
    public string? Description { get; set; }
    public int GoalValue { get; set; }
    public string? GuideUri { get; set; }
    public string[]? Indicator { get; set; }
    public string? ObjectiveUri { get; set; }
    public int OpenLevel { get; set; }
    public long RewardModuleSetId { get; set; }
    public string? Title { get; set; }
}
