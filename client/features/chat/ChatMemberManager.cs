using Core;
using Varnis.Shared.DataRecords;

namespace Varnis.Client;

/// <summary>The chat member records of the client. Nothing removes its objects.</summary>
public sealed class ChatMemberManager() : RecordManager<ChatMemberDataRecord, ChatMember>(announcesRemovals: false)
{
    protected override long KeyOf(ChatMemberDataRecord record) => record.InstanceId;

    protected override long OwnerOf(ChatMemberDataRecord record) => record.UserInstanceId;

    protected override ChatMember Create(ChatMemberDataRecord record, IReporter? reporter) => new(record, reporter);
}
