/*
 * Asks for product purchase records through its type alone, adding no fields.
 */
namespace Varnis.Packets;

public sealed class UserProductBuyRecordData : Packet
{
}
