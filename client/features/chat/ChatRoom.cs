using Core;
using Varnis.Shared.DataRecords;

namespace Varnis.Client;

/// <summary>The model object of one chat room record.</summary>
public sealed class ChatRoom(ChatRoomDataRecord record, IReporter? reporter) : RecordObject<ChatRoom, ChatRoomDataRecord>(record, record.InstanceId, reporter);
