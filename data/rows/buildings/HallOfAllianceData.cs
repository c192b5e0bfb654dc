/*
 * Alliance hall level row with backup force limit, help count and seconds saved.
 */
namespace Varnis.Data;

public sealed class HallOfAllianceData : BuildingLevelBaseData
{
    public int BackupForceCountMax { get; set; }
    public int TimerHelpCount { get; set; }
    public long TimerHelpDecreaseSeconds { get; set; }
}
