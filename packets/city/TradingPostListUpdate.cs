/*
 * Refreshes the trading post list; the packet adds no fields itself.
 */
namespace Varnis.Packets;

public sealed class TradingPostListUpdate : Packet
{
}
