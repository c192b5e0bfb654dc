/*
 * Claims a one-time reward, named by its data key.
 */
namespace Varnis.Packets;

public sealed class OnlyOnceRewardGet : Packet
{
    public long OnlyOnceRewardDataKey { get; set; }
}
