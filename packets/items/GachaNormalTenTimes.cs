/*
 * Means ten normal draws, with no count field to change that number.
 */
namespace Varnis.Packets;

public sealed class GachaNormalTenTimes : Packet
{
}
