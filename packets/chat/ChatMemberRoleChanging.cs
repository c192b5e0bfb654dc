/*
 * Gives one member of a chat room the role carried here.
 */
using Varnis.Data;

namespace Varnis.Packets;

public sealed class ChatMemberRoleChanging : Packet
{
    public long MemberInstanceId { get; set; }

    public ChatMemberRoleType Role { get; set; }

    public long RoomInstanceId { get; set; }
}
