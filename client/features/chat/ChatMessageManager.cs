using Core;
using Varnis.Shared.DataRecords;

namespace Varnis.Client;

/// <summary>The chat messages of the client: a message once held keeps its first record; a deleted one is not added.</summary>
public sealed class ChatMessageManager() : RecordManager<ChatMessageDataRecord, ChatMessage>(announcesRemovals: true)
{
    protected override long KeyOf(ChatMessageDataRecord record) => record.InstanceId;

    protected override bool Removes(ChatMessageDataRecord record) => record.Deleted;

    protected override ChatMessage Create(ChatMessageDataRecord record, IReporter? reporter) => new(record, reporter);

    protected override ChatMessage? UpsertOne(ChatMessageDataRecord record) => FindHeld(record) ?? (Admits(record) ? AddNew(record) : null);
}
