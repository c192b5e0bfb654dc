using Core;
using Varnis.Shared.DataRecords;

namespace Varnis.Client;

/// <summary>The chat message records of the client. A deleted record removes its object.</summary>
public sealed class ChatMessageManager() : RecordManager<ChatMessageDataRecord, ChatMessage>(announcesRemovals: true)
{
    protected override long KeyOf(ChatMessageDataRecord record) => record.InstanceId;

    protected override bool Removes(ChatMessageDataRecord record) => record.Deleted;

    protected override ChatMessage Create(ChatMessageDataRecord record, IReporter? reporter) => new(record, reporter);
}
