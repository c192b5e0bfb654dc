/*
 * Completes a sub quest by instance id, as MainQuestComplete does for its kind.
 */
namespace Varnis.Packets;

public sealed class SubQuestComplete : Packet
{
    public long InstanceId { get; set; }
}
