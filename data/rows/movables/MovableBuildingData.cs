using System.Xml.Serialization;

namespace Varnis.Data;

public sealed class MovableBuildingData : BaseData
{
    public int BaseLimitQuantity { get; set; }
    // The event keys are not read from the table files; nothing sets or reads them.
    [XmlIgnore]
    public long[]? CameraEventKeys { get; set; }
    public string? Description { get; set; }
    public string? DisplayName { get; set; }
    [XmlIgnore]
    public long[]? EffectEventKeys { get; set; }
    public string? IconPath { get; set; }
    public string? ImageSpriteName { get; set; }
    public MovableBuildingLevelType MovableBuildingLevelType { get; set; }
    public MovableBuildingType MovableBuildingType { get; set; }
    public string? PrefabPath { get; set; }
    [XmlIgnore]
    public long[]? SoundEventKeys { get; set; }
    // Spelt as in the table files.
    public string? ThumnailImagePath { get; set; }
}
