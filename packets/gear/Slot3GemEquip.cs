/*
 * Sends gem before gear, as the wire order follows property names.
 */
namespace Varnis.Packets;

public sealed class Slot3GemEquip : Packet
{
    public long GemInstanceId { get; set; }

    public long LordGearInstanceId { get; set; }
}
