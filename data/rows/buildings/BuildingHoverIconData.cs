/*
 * Row for a building's hover icon: type, selection flag and sort priority.
 */
namespace Varnis.Data;

public sealed class BuildingHoverIconData : BaseData
{
    public BuildingHoverIconType BuildingHoverIconType { get; set; }
    public bool BuildingSelection { get; set; }
    public int SortPriority { get; set; }
}
