/*
 * Cancels the vault entry that has this instance id.
 */
namespace Varnis.Packets;

public sealed class VaultCancel : Packet
{
    public long InstanceId { get; set; }
}
