using Core;
using Varnis.Shared.DataRecords;

namespace Varnis.Client;

/// <summary>The model object of one friend record.</summary>
public sealed class Friend(FriendDataRecord record, IReporter? reporter) : RecordObject<Friend, FriendDataRecord>(record, record.InstanceId, reporter);
