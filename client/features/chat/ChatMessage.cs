using Core;
using Varnis.Shared.DataRecords;

namespace Varnis.Client;

/// <summary>The model object of one chat message record.</summary>
public sealed class ChatMessage(ChatMessageDataRecord record, IReporter? reporter) : RecordObject<ChatMessage, ChatMessageDataRecord>(record, record.InstanceId, reporter);
