/*
 * Pairs the id of a castle rally with the joining troops.
 */
namespace Varnis.Packets;

public sealed class RallyCastleJoinStart : Packet
{
    public long RallyInstanceId { get; set; }

    public TroopsArgument TroopsArgument { get; set; }
}
