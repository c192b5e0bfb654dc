/*
 * Names the alliance building to demolish by its instance id alone.
 */
namespace Varnis.Packets;

public sealed class AllianceBuildingDemolish : Packet
{
    public long InstanceId { get; set; }
}
