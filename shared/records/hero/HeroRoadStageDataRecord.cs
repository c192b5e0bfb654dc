/*
 * Holds a user's results on one hero road stage, including clear and reward flags and the
 * monster's last health with its time. Best and plain counts are independent properties, so
 * setting StarCount does not raise BestStarCount.
 */
namespace Varnis.Shared.DataRecords;

public sealed class HeroRoadStageDataRecord
{
    public int BestStarCount { get; set; }
    public long BestSurvivorCount { get; set; }
    public bool Clear { get; set; }
    public long DataKey { get; set; }
    public long EnemySurvivorCount { get; set; }
    public long InstanceId { get; set; }
    public long LastMonsterHp { get; set; }
    public DateTime LastMonsterHpUpdateTime { get; set; }
    public bool RewardGain { get; set; }
    public int StarCount { get; set; }
    public long SurvivorCount { get; set; }
    public long UserInstanceId { get; set; }
}
