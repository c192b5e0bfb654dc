/*
 * Holds one user's membership in a chat room, with role and state, linking room and user by
 * instance id.
 */
using Varnis.Data;

namespace Varnis.Shared.DataRecords;

public sealed class ChatMemberDataRecord
{
    public bool Deleted { get; set; }
    public long InstanceId { get; set; }
    public ChatMemberRoleType Role { get; set; }
    public long RoomInstanceId { get; set; }
    public ChatMemberStateType State { get; set; }
    public long UserInstanceId { get; set; }
}
