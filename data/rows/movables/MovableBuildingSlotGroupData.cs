/*
 * Describes a slot group by its type, its required building levels and its open key.
 */
using System.Xml.Serialization;

namespace Varnis.Data;

public sealed class MovableBuildingSlotGroupData : BaseData
{
    public long ClientOpenKey { get; set; }
    public bool IsRequiredStackable { get; set; }
    public int RequiredBuildingLevel { get; set; }
    public BuildingLevelType RequiredBuildingLevelType { get; set; }
    public int RequiredMovableBuildingLevel { get; set; }
    public MovableBuildingLevelType RequiredMovableBuildingLevelType { get; set; }
    public SlotGroupType SlotGroupType { get; set; }

    /// <summary>
    /// True when the type's text begins with "Locked", case included, so renaming an enum member
    /// can change the result.
    /// </summary>
    [XmlIgnore]
    public bool IsLockedGroup => SlotGroupType.ToString().StartsWith("Locked", StringComparison.Ordinal);

    /// <summary>
    /// Works as IsLockedGroup does, with the prefix "Spoiled".
    /// </summary>
    [XmlIgnore]
    public bool IsSpoiledGroup => SlotGroupType.ToString().StartsWith("Spoiled", StringComparison.Ordinal);
}
