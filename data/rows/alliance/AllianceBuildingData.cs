/*
 * Row for an alliance building. It gathers display paths, the grade and alliance level asked for
 * construction, placement limits, durability and capacities. It only carries values, so the
 * conditions are enforced by whoever reads them.
 */
namespace Varnis.Data;

public sealed class AllianceBuildingData : BaseData
{
    public int BaseDurability { get; set; }
    public string? ConsPrefabPath { get; set; }
    public AllianceMemberGrade ConstructGrade { get; set; }
    public string? DisplayName { get; set; }
    public FieldInteractionType FieldInteractionType { get; set; }
    public string? IconPath { get; set; }
    public int LoadageCapacity { get; set; }
    public int PlaceableExclusiveGroupId { get; set; }
    public string? PortraitPath { get; set; }
    public string? PrefabPath { get; set; }
    public int RequiredAllianceLevel { get; set; }
    public bool RequireTerritory { get; set; }
    public int ResourceMax { get; set; }
    public ScaleType Scale { get; set; }
    public int TerritoryLength { get; set; }
}
