/*
 * Pairs the id of a stronghold rally with the joining troops.
 */
namespace Varnis.Packets;

public sealed class RallyStrongholdJoinStart : Packet
{
    public long RallyInstanceId { get; set; }

    public TroopsArgument TroopsArgument { get; set; }
}
