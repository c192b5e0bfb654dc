/*
 * Asks for updated game data, without saying what the sender already has.
 */
namespace Varnis.Packets;

public sealed class UpdatingGameData : Packet
{
}
