/*
 * Starts undeploying one hero squad, named by its instance id.
 */
namespace Varnis.Packets;

public sealed class SquadWorldUndeployStart : Packet
{
    public long HeroSquadInstanceId { get; set; }
}
