/*
 * Claims rewards for several stages at once through an array of ids.
 */
namespace Varnis.Packets;

public sealed class HeroRoadStageRewardGain : Packet
{
    public long[]? HeroRoadStageInstanceIds { get; set; }
}
