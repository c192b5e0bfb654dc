/*
 * Renames the user without naming a stackable, unlike UserNickNameChange.
 */
namespace Varnis.Packets;

public sealed class UserNickNameChangeImmediately : Packet
{
    public string? UserNickName { get; set; }
}
