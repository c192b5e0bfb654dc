/*
 * Adds no fields to Packet; its type alone says what is meant.
 */
namespace Varnis.Packets;

public sealed class BiweeklyFestivalRankHistory : Packet
{
}
