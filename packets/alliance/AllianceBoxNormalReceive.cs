/*
 * Request to receive normal alliance boxes, several at once through an id array.
 */
namespace Varnis.Packets;

public sealed class AllianceBoxNormalReceive : Packet
{
    public long[]? AllianceBoxInstanceIds { get; set; }
}
