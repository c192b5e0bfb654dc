/*
 * Identifies the festival by rule key and start time, an 8-byte value, beside the milestone key.
 */
namespace Varnis.Packets;

public sealed class BiweeklyPointFestivalMileStoneReward : Packet
{
    public long FestivalPointRuleDataKey { get; set; }

    public DateTime FestivalStartTime { get; set; }

    public long PointMileStoneRewardDataKey { get; set; }
}
