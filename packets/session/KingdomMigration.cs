/*
 * Moves the user to another kingdom, carrying one instance id.
 */
namespace Varnis.Packets;

public sealed class KingdomMigration : Packet
{
    public long InstanceId { get; set; }
}
