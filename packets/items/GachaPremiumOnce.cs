/*
 * Differs from GachaNormalOnce in type alone; neither adds a field.
 */
namespace Varnis.Packets;

public sealed class GachaPremiumOnce : Packet
{
}
