/*
 * Asks for ten premium draws; neither count nor price is a field.
 */
namespace Varnis.Packets;

public sealed class GachaPremiumTenTimes : Packet
{
}
