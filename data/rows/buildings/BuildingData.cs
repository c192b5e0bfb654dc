/*
 * Row describing a kind of building: its types, texts, level and lock flags, and three images with
 * three thumbnails. The sprite sets are numbered 0 to 2 and are separate properties, not an array.
 */
namespace Varnis.Data;

public sealed class BuildingData : BaseData
{
    public BuildingLevelType BuildingLevelType { get; set; }
    public BuildingType BuildingType { get; set; }
    public string? Description { get; set; }
    public string? DisplayName { get; set; }
    public bool HasLevel { get; set; }
    public string? ImageSprite0 { get; set; }
    public string? ImageSprite1 { get; set; }
    public string? ImageSprite2 { get; set; }
    public bool IsInitiallyLocked { get; set; }
    // Spelt as in the table files.
    public string? ThumnailImageSprite0 { get; set; }
    public string? ThumnailImageSprite1 { get; set; }
    public string? ThumnailImageSprite2 { get; set; }
}
