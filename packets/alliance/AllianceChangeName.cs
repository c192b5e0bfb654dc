/*
 * Request to rename the alliance, naming the stackable instance that goes with it.
 */
namespace Varnis.Packets;

public sealed class AllianceChangeName : Packet
{
    public string? AllianceName { get; set; }

    public long StackableInstanceId { get; set; }
}
