/*
 * Has the same single field as LordGearEnhance; the type tells them apart.
 */
namespace Varnis.Packets;

public sealed class LordGearEnhanceImmediately : Packet
{
    public long LordGearInstanceId { get; set; }
}
