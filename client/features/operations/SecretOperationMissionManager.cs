using Core;
using Varnis.Shared.DataRecords;

namespace Varnis.Client;

/// <summary>The secret operation mission records of the client. A deleted record removes its object.</summary>
public sealed class SecretOperationMissionManager() : RecordManager<SecretOperationMissionDataRecord, SecretOperationMission>(announcesRemovals: true)
{
    protected override long KeyOf(SecretOperationMissionDataRecord record) => record.InstanceId;

    protected override long OwnerOf(SecretOperationMissionDataRecord record) => record.UserInstanceId;

    protected override bool Removes(SecretOperationMissionDataRecord record) => record.Deleted;

    protected override SecretOperationMission Create(SecretOperationMissionDataRecord record, IReporter? reporter) => new(record, reporter);
}
