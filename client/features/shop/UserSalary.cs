using Core;
using Varnis.Shared.DataRecords;

namespace Varnis.Client;

/// <summary>The model object of one user salary record.</summary>
public sealed class UserSalary(UserSalaryDataRecord record, IReporter? reporter) : RecordObject<UserSalary, UserSalaryDataRecord>(record, record.InstanceId, reporter);
