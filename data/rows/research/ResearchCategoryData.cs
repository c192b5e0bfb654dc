/*
 * Describes a research category by its texts, image and sort priority, with the building type and
 * level it requires.
 */
namespace Varnis.Data;

public sealed class ResearchCategoryData : BaseData
{
    public string? Desc { get; set; }
    public string? IllustrationImagePath { get; set; }
    public string? Name { get; set; }
    public int RequiredBuildingLevel { get; set; }
    public BuildingLevelType RequiredBuildingLevelType { get; set; }
    public ResearchCategoryType ResearchCategoryType { get; set; }
    public int SortPriority { get; set; }
}
