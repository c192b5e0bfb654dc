/*
 * Pairs a gem with a gear piece; the type, not a field, gives the slot.
 */
namespace Varnis.Packets;

public sealed class Slot1GemEquip : Packet
{
    public long GemInstanceId { get; set; }

    public long LordGearInstanceId { get; set; }
}
