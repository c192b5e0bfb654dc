/*
 * Holds a user's present place on the hero road: the stage, three hero slots and the last chapter
 * reward time. The slots are separate properties, so a fourth would need a new one.
 */
namespace Varnis.Shared.DataRecords;

public sealed class HeroRoadCurrentInfoDataRecord
{
    public long Index1HeroInstanceId { get; set; }
    public long Index2HeroInstanceId { get; set; }
    public long Index3HeroInstanceId { get; set; }
    public long InstanceId { get; set; }
    public DateTime LastChapterRewardGainTime { get; set; }
    public long StageInstanceId { get; set; }
    public long UserInstanceId { get; set; }
}
