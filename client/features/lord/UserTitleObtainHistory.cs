using Core;
using Varnis.Shared.DataRecords;

namespace Varnis.Client;

/// <summary>The model object of one user title obtain history record.</summary>
public sealed class UserTitleObtainHistory(UserTitleObtainHistoryDataRecord record, IReporter? reporter) : RecordObject<UserTitleObtainHistory, UserTitleObtainHistoryDataRecord>(record, record.InstanceId, reporter);
