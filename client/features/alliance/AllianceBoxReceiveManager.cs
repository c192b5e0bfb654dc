using Core;
using Varnis.Data;
using Varnis.Shared.DataRecords;

namespace Varnis.Client;

/// <summary>
/// The alliance box receipts of the client, known by id and box type together as the boxes are. A deleted record
/// removes its object, still published once; one the client never held makes nothing.
/// </summary>
public sealed class AllianceBoxReceiveManager() : RecordManager<AllianceBoxReceiveDataRecord, AllianceBoxReceive>(announcesRemovals: true)
{
    public AllianceBoxReceive? FindByInstanceId(long instanceId, AllianceBoxType type) => FindByInstanceId(AllianceBoxKey.Of(instanceId, type));

    protected override long KeyOf(AllianceBoxReceiveDataRecord record) => AllianceBoxKey.Of(record.InstanceId, record.AllianceBoxType);

    protected override long OwnerOf(AllianceBoxReceiveDataRecord record) => record.UserInstanceId;

    protected override bool Removes(AllianceBoxReceiveDataRecord record) => record.Deleted;

    protected override AllianceBoxReceive Create(AllianceBoxReceiveDataRecord record, IReporter? reporter) => new(record, reporter);
}
