/*
 * Hall level row with model and fire effect paths, a grade, a squad troop limit and the amounts
 * added to resource, tent and ward limits. Members marked XmlIgnore stay out of XML serialization.
 */
using System.Xml.Serialization;

namespace Varnis.Data;

public sealed class HallData : BuildingLevelBaseData
{
    // The event keys are not read from the table files; nothing sets or reads them.
    [XmlIgnore]
    public long[]? CameraEventKeys { get; set; }
    [XmlIgnore]
    public long[]? EffectEventKeys { get; set; }
    public string? FireEffectPath { get; set; }
    public int Grade { get; set; }
    public string? ModelingPath { get; set; }
    public int PlusArmyTentLimitQuantity { get; set; }
    public int PlusFoodResourceLimitQuantity { get; set; }
    public int PlusIronResourceLimitQuantity { get; set; }
    public int PlusStoneResourceLimitQuantity { get; set; }
    public int PlusWardLimitQuantity { get; set; }
    public int PlusWoodResourceLimitQuantity { get; set; }
    [XmlIgnore]
    public long[]? SoundEventKeys { get; set; }
    public int SquadTroopLimit { get; set; }

    /// <summary>
    /// Worked out from Grade at each read, so it cannot drift from it: grade 0 gives false, grade 1
    /// gives true.
    /// </summary>
    [XmlIgnore]
    public bool IsGradeable => Grade > 0;
}
