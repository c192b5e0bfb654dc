/*
 * Points at the current hero road info, not at a chapter id.
 */
namespace Varnis.Packets;

public sealed class HeroRoadChapterRewardGain : Packet
{
    public long HeroRoadCurrentInfoInstanceId { get; set; }
}
