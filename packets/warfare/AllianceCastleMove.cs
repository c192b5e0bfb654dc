/*
 * Carries only a stackable's instance id; no target hex is given here.
 */
namespace Varnis.Packets;

public sealed class AllianceCastleMove : Packet
{
    public long StackableInstanceId { get; set; }
}
