using Core;
using Varnis.Shared.DataRecords;

namespace Varnis.Client;

/// <summary>The chat room records of the client. An archived or deleted record removes its object.</summary>
public sealed class ChatRoomManager() : RecordManager<ChatRoomDataRecord, ChatRoom>(announcesRemovals: true)
{
    protected override long KeyOf(ChatRoomDataRecord record) => record.InstanceId;

    protected override bool Removes(ChatRoomDataRecord record) => record.Archived || record.Deleted;

    protected override ChatRoom Create(ChatRoomDataRecord record, IReporter? reporter) => new(record, reporter);
}
