/*
 * Adds no fields, unlike LordGearForgeFinish, which names a gear instance.
 */
namespace Varnis.Packets;

public sealed class LordGearForgeComplete : Packet
{
}
