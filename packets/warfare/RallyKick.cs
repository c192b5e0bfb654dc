/*
 * Names the squad to kick and the rally it is removed from.
 */
namespace Varnis.Packets;

public sealed class RallyKick : Packet
{
    public long HeroSquadInstanceId { get; set; }

    public long RallyInstanceId { get; set; }
}
