/*
 * Describes a piece of lord gear: power, enhancement limit, required level, option keys and three
 * gem slot shapes. The number of open slots is counted from those shapes on each read.
 */
using System.Xml.Serialization;

namespace Varnis.Data;

public sealed class LordGearData : BaseData
{
    public long BasePower { get; set; }
    public string? DisplayName { get; set; }
    public long EnhancedCostGroupId { get; set; }
    public float EnhancePowerCoefficient { get; set; }
    public GemType GemSlotShape1 { get; set; }
    public GemType GemSlotShape2 { get; set; }
    public GemType GemSlotShape3 { get; set; }
    public string? IconPath { get; set; }
    public LordGearCategoryType LordGearCategoryType { get; set; }
    public int MaxEnhancedLevel { get; set; }
    public long[]? OptionKeys { get; set; }
    public LordGearPartType Part { get; set; }
    public RarityType Rarity { get; set; }
    public int RequiredLevel { get; set; }
    public long TagKey { get; set; }
    public int Tier { get; set; }

    /// <summary>
    /// Only Blocked closes a slot, so one Blocked shape and two others give 2. Kept out of the XML
    /// because it follows from the shapes.
    /// </summary>
    [XmlIgnore]
    public int OpenGemSlotCount =>
        (GemSlotShape1 != GemType.Blocked ? 1 : 0)
        + (GemSlotShape2 != GemType.Blocked ? 1 : 0)
        + (GemSlotShape3 != GemType.Blocked ? 1 : 0);
}
