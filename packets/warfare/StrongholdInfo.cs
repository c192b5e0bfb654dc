/*
 * Names the stronghold that information is about by its instance id.
 */
namespace Varnis.Packets;

public sealed class StrongholdInfo : Packet
{
    public long StrongholdInstanceId { get; set; }
}
