/*
 * Row giving a building type its texts and its icon, located by atlas path and sprite name.
 */
namespace Varnis.Data;

public sealed class BuildingResourceData : BaseData
{
    public BuildingType BuildingType { get; set; }
    public string? Description { get; set; }
    public string? DisplayName { get; set; }
    public string? IconAtlasPath { get; set; }
    public string? IconAtlasSpriteName { get; set; }
}
