/*
 * Names the pub by instance id, with no field for the reward.
 */
namespace Varnis.Packets;

public sealed class PubIrregularRewardGain : Packet
{
    public long PubInstanceId { get; set; }
}
