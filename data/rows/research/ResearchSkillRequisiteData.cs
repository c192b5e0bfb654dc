/*
 * Lists what a level of a research skill costs and requires; ResearchSkillkey names the skill,
 * while Key names only this row.
 */
namespace Varnis.Data;

public sealed class ResearchSkillRequisiteData : BaseData
{
    public int FoodCost { get; set; }
    public int IronCost { get; set; }
    public int Level { get; set; }
    public int Power { get; set; }
    public int RequisiteBuildingLevel { get; set; }
    public BuildingLevelType RequisiteBuildingLevelType { get; set; }
    /// <summary>
    /// Read by index together with RequisiteResearchSkillLevels; either array may be null, and the
    /// row does not check that their lengths agree.
    /// </summary>
    public long[]? RequisiteResearchSkillkeys { get; set; }
    public int[]? RequisiteResearchSkillLevels { get; set; }
    public RequisiteType RequisiteType { get; set; }
    public long ResearchSkillkey { get; set; }
    public long StackableKey1 { get; set; }
    public long StackableKey2 { get; set; }
    public int StackableQuantity1 { get; set; }
    public int StackableQuantity2 { get; set; }
    public int StoneCost { get; set; }
    public int TimeCost { get; set; }
    public int WoodCost { get; set; }
}
