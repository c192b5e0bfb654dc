/*
 * Request for a list of alliances chosen by their instance ids.
 */
namespace Varnis.Packets;

public sealed class AllianceList : Packet
{
    public long[]? AllianceInstanceIds { get; set; }
}
