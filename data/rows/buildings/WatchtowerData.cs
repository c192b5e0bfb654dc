/*
 * Watchtower level row with alert grade, scouting grade, infiltration and prevention values, and a
 * benefit text.
 */
namespace Varnis.Data;

public sealed class WatchtowerData : BuildingLevelBaseData
{
    public int AlertGrade { get; set; }
    public string? BenefitDescription { get; set; }
    public int ScoutInfiltrate { get; set; }
    public int ScoutGrade { get; set; }
    public int ScoutPrevention { get; set; }
}
