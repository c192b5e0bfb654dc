/*
 * Matches Slot1GemEquip field for field; only the type names the slot.
 */
namespace Varnis.Packets;

public sealed class Slot2GemEquip : Packet
{
    public long GemInstanceId { get; set; }

    public long LordGearInstanceId { get; set; }
}
