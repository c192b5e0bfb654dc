/*
 * Identifies the festival by instance id and data key, beside the milestone reward key.
 */
namespace Varnis.Packets;

public sealed class PointFestivalMileStoneReward : Packet
{
    public long FestivalInstanceId { get; set; }

    public long PointFestivalDataKey { get; set; }

    public long PointMileStoneRewardDataKey { get; set; }
}
