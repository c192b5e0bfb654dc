/*
 * Buys one trading post offer, identified by its data key.
 */
namespace Varnis.Packets;

public sealed class TradingPostPurchase : Packet
{
    public long TradeRandomDataKey { get; set; }
}
