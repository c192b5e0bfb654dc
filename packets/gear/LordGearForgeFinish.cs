/*
 * Names a gear instance, where LordGearForgeComplete adds no field at all.
 */
namespace Varnis.Packets;

public sealed class LordGearForgeFinish : Packet
{
    public long LordGearInstanceId { get; set; }
}
