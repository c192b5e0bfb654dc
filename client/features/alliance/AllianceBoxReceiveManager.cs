using Core;
using Varnis.Shared.DataRecords;

namespace Varnis.Client;

/// <summary>The alliance box receive records of the client. A deleted record removes its object.</summary>
public sealed class AllianceBoxReceiveManager() : RecordManager<AllianceBoxReceiveDataRecord, AllianceBoxReceive>(announcesRemovals: true)
{
    protected override long KeyOf(AllianceBoxReceiveDataRecord record) => record.InstanceId;

    protected override long OwnerOf(AllianceBoxReceiveDataRecord record) => record.UserInstanceId;

    protected override bool Removes(AllianceBoxReceiveDataRecord record) => record.Deleted;

    protected override AllianceBoxReceive Create(AllianceBoxReceiveDataRecord record, IReporter? reporter) => new(record, reporter);
}
