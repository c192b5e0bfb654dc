/*
 * Places a research skill at whole-number X and Y coordinates within a research category.
 */
namespace Varnis.Data;

public sealed class ResearchSkillUiData : BaseData
{
    public int PositionX { get; set; }
    public int PositionY { get; set; }
    public ResearchCategoryType ResearchCategoryType { get; set; }
    public long ResearchSkillKey { get; set; }
}
