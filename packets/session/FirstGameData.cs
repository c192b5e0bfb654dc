/*
 * Asks for the first batch of game data, with no fields.
 */
namespace Varnis.Packets;

public sealed class FirstGameData : Packet
{
}
