/*
 * Avoids reconnaissance by using the stackable named by instance id.
 */
namespace Varnis.Packets;

public sealed class ReconnaissanceAvoid : Packet
{
    public long StackableInstanceId { get; set; }
}
