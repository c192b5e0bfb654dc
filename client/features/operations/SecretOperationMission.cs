using Core;
using Varnis.Shared.DataRecords;

namespace Varnis.Client;

/// <summary>The model object of one secret operation mission record.</summary>
public sealed class SecretOperationMission(SecretOperationMissionDataRecord record, IReporter? reporter) : RecordObject<SecretOperationMission, SecretOperationMissionDataRecord>(record, record.InstanceId, reporter)
{
    /// <summary>The mission's time has run out (an expiry at this very moment counts).</summary>
    public bool IsExpired => !ServerTime.IsAfterNow(Record.ExpireTime);
}
