/*
 * Refreshes the trading post list by time; it adds no fields.
 */
namespace Varnis.Packets;

public sealed class TradingPostListUpdateByTime : Packet
{
}
