/*
 * Asks for kingdom game data without naming a kingdom in its fields.
 */
namespace Varnis.Packets;

public sealed class KingdomGameData : Packet
{
}
