/*
 * Holds a user's running research: the skill being levelled, its start and end times, and the
 * costs in four resources and two stackable items.
 */
namespace Varnis.Shared.DataRecords;

public sealed class AcademyDataRecord
{
    public int FoodCost { get; set; }
    public long InstanceId { get; set; }
    public int IronCost { get; set; }
    public long LevelUpResearchSkillInstanceId { get; set; }
    public DateTime ResearchSkillLevelUpEndTime { get; set; }
    public DateTime ResearchSkillLevelUpStartTime { get; set; }
    /// <summary>
    /// Cost 1 pairs with StackableDataKey1 and cost 2 with StackableDataKey2, so set each pair
    /// together.
    /// </summary>
    public int StackableCost1 { get; set; }
    public int StackableCost2 { get; set; }
    public long StackableDataKey1 { get; set; }
    public long StackableDataKey2 { get; set; }
    public int StoneCost { get; set; }
    public long UserInstanceId { get; set; }
    public int WoodCost { get; set; }
}
