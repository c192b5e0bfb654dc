/*
 * Request to join an alliance, which is named by its instance id.
 */
namespace Varnis.Packets;

public sealed class AllianceJoining : Packet
{
    public long AllianceInstanceId { get; set; }
}
