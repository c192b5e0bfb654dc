/*
 * Names the gems to dismantle by instance id; the array may be null.
 */
namespace Varnis.Packets;

public sealed class GemDismantle : Packet
{
    public long[]? GemInstanceIds { get; set; }
}
