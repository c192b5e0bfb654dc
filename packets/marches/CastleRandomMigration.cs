/*
 * Moves the castle using a stackable; no target hex is sent.
 */
namespace Varnis.Packets;

public sealed class CastleRandomMigration : Packet
{
    public long StackableInstanceId { get; set; }
}
