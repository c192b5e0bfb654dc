/*
 * Selects a gear preset by int index, not by a long id.
 */
namespace Varnis.Packets;

public sealed class LordGearPresetChange : Packet
{
    public int LordGearPresetIndex { get; set; }
}
