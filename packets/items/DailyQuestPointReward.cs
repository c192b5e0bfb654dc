/*
 * Picks an activity reward by data key, with no point total field.
 */
namespace Varnis.Packets;

public sealed class DailyQuestPointReward : Packet
{
    public long DailyQuestActivityRewardDataKey { get; set; }
}
