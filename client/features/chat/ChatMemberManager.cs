using Core;
using Varnis.Shared.DataRecords;

namespace Varnis.Client;

/// <summary>
/// The chat memberships the server has sent. A deleted record is merged like any other and removes nothing, so
/// ended memberships stay with their last role and state.
/// </summary>
public sealed class ChatMemberManager() : RecordManager<ChatMemberDataRecord, ChatMember>(announcesRemovals: false)
{
    /// <summary>The memberships of that room, filtered lazily in arrival order.</summary>
    public IEnumerable<ChatMember> FindByChatRoomInstanceId(long iid) => All.Where(member => member.Record.RoomInstanceId == iid);

    /// <summary>The memberships of that user, filtered lazily in arrival order.</summary>
    public IEnumerable<ChatMember> FindByUserInstanceId(long iid) => FindAllByUser(iid);

    protected override long KeyOf(ChatMemberDataRecord record) => record.InstanceId;

    protected override long OwnerOf(ChatMemberDataRecord record) => record.UserInstanceId;

    protected override ChatMember Create(ChatMemberDataRecord record, IReporter? reporter) => new(record, reporter);
}
