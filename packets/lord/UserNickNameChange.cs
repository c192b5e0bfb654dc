/*
 * Renames the user by spending the stackable named by instance id.
 */
namespace Varnis.Packets;

public sealed class UserNickNameChange : Packet
{
    public long StackableInstanceId { get; set; }

    public string? UserNickName { get; set; }
}
