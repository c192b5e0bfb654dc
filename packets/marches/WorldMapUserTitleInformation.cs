/*
 * Asks for world map title information without selecting a user or title.
 */
namespace Varnis.Packets;

public sealed class WorldMapUserTitleInformation : Packet
{
}
