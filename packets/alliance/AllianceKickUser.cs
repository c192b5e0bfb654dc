/*
 * Request to kick someone from the alliance, keyed by user id, not member id.
 */
namespace Varnis.Packets;

public sealed class AllianceKickUser : Packet
{
    public long UserInstanceId { get; set; }
}
