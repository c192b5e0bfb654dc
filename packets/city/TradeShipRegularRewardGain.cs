/*
 * Claims the regular reward of one trade ship, by instance id.
 */
namespace Varnis.Packets;

public sealed class TradeShipRegularRewardGain : Packet
{
    public long TradeShipInstanceId { get; set; }
}
