/*
 * Asks for alliance shop stock; the packet adds no fields itself.
 */
namespace Varnis.Packets;

public sealed class AllianceShopStockData : Packet
{
}
