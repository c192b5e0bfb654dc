/*
 * Pairs the id of an alliance building rally with the joining troops.
 */
namespace Varnis.Packets;

public sealed class RallyAllianceBuildingJoinStart : Packet
{
    public long RallyInstanceId { get; set; }

    public TroopsArgument TroopsArgument { get; set; }
}
