/*
 * Asks for the second batch of game data, following FirstGameData by name.
 */
namespace Varnis.Packets;

public sealed class SecondGameData : Packet
{
}
