/*
 * Names the gear to enhance by instance id, with no level field.
 */
namespace Varnis.Packets;

public sealed class LordGearEnhance : Packet
{
    public long LordGearInstanceId { get; set; }
}
