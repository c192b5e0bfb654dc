/*
 * Signals one more play of temporary content, without a count field.
 */
namespace Varnis.Packets;

public sealed class TempContentsPlayIncrease : Packet
{
}
