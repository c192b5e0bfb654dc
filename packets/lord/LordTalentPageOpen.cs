/*
 * Asks to open a lord talent page without saying which one.
 */
namespace Varnis.Packets;

public sealed class LordTalentPageOpen : Packet
{
}
