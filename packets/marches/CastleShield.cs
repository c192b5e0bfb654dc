/*
 * Shields the castle with the stackable named by instance id.
 */
namespace Varnis.Packets;

public sealed class CastleShield : Packet
{
    public long StackableInstanceId { get; set; }
}
