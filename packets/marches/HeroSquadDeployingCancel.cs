/*
 * Cancels the deployment of one hero squad, named by instance id.
 */
namespace Varnis.Packets;

public sealed class HeroSquadDeployingCancel : Packet
{
    public long SquadInstanceId { get; set; }
}
