using Core;
using Varnis.Shared.DataRecords;

namespace Varnis.Client;

/// <summary>The model object of one chat member record.</summary>
public sealed class ChatMember(ChatMemberDataRecord record, IReporter? reporter) : RecordObject<ChatMember, ChatMemberDataRecord>(record, record.InstanceId, reporter);
