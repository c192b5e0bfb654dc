using Core;
using Varnis.Shared.DataRecords;

namespace Varnis.Client;

/// <summary>The model object of one user title record.</summary>
public sealed class UserTitle(UserTitleDataRecord record, IReporter? reporter) : RecordObject<UserTitle, UserTitleDataRecord>(record, record.InstanceId, reporter);
