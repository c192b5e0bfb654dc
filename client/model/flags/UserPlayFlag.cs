using Core;
using Varnis.Shared.DataRecords;

namespace Varnis.Client;

/// <summary>One per-player switch that the server keeps.</summary>
public sealed class UserPlayFlag(UserPlayFlagDataRecord record, IReporter? reporter) : RecordObject<UserPlayFlag, UserPlayFlagDataRecord>(record, record.InstanceId, reporter);
