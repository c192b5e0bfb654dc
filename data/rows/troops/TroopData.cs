/*
 * Carries a troop's battle figures, its summoning, upkeep and treatment costs, and its tier,
 * category, group and type.
 */
using System.Xml.Serialization;

namespace Varnis.Data;

/// <summary>One troop kind of one tier: user troops, traps and monster troops alike.</summary>
public sealed class TroopData : BaseData
{
    public int AttackPower { get; set; }
    /// <summary>
    /// Kept out of the XML, as the effect and sound event keys are, so it stays null after reading
    /// until other code sets it.
    /// </summary>
    [XmlIgnore]
    public long[]? CameraEventKeys { get; set; }
    public int DefensePower { get; set; }
    public string? Description { get; set; }
    public string? DisplayName { get; set; }
    [XmlIgnore]
    public long[]? EffectEventKeys { get; set; }
    public int FoodCost { get; set; }
    public int IronCost { get; set; }
    public int Life { get; set; }
    public int Loadage { get; set; }
    public float MaintenanceCost { get; set; }
    public int Power { get; set; }
    [XmlIgnore]
    public long[]? SoundEventKeys { get; set; }
    public float SquadMovingTilePerMinute { get; set; }
    public int StoneCost { get; set; }
    public float SummoningTimeSeconds { get; set; }
    /// <summary>
    /// The first sort key of TroopDataTierCatogoryComparer, which puts tier 3 before tier 1.
    /// </summary>
    public int Tier { get; set; }
    public float TreatingTimeSeconds { get; set; }
    public int TreatmentFoodCost { get; set; }
    public int TreatmentIronCost { get; set; }
    public int TreatmentStoneCost { get; set; }
    public int TreatmentWoodCost { get; set; }
    /// <summary>
    /// Breaks ties of tier in that comparer by the enum's number, so renumbering its members
    /// reorders troops.
    /// </summary>
    public TroopCategory TroopCategory { get; set; }
    public TroopGroupType TroopGroup { get; set; }
    public TroopType TroopType { get; set; }
    public int WoodCost { get; set; }

    /// <summary>
    /// Built from the enum member's name on each read, so renaming a member changes the icon looked
    /// for.
    /// </summary>
    [XmlIgnore]
    public string IconImageName => TroopType + "_icon";
}
