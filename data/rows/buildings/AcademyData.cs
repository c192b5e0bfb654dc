/*
 * Academy level row, adding a research speed percentage to the shared fields.
 */
namespace Varnis.Data;

public sealed class AcademyData : BuildingLevelBaseData
{
    public float ResearchSpeedPercent { get; set; }
}
