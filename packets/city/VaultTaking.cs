/*
 * Takes out the vault entry that has this instance id.
 */
namespace Varnis.Packets;

public sealed class VaultTaking : Packet
{
    public long InstanceId { get; set; }
}
