using Core;
using Varnis.Shared.DataRecords;

namespace Varnis.Client;

/// <summary>The alliance box present receive records of the client. Nothing removes its objects.</summary>
public sealed class AllianceBoxPresentReceiveManager() : RecordManager<AllianceBoxPresentReceiveDataRecord, AllianceBoxPresentReceive>(announcesRemovals: false)
{
    protected override long KeyOf(AllianceBoxPresentReceiveDataRecord record) => record.InstanceId;

    protected override long OwnerOf(AllianceBoxPresentReceiveDataRecord record) => record.UserInstanceId;

    protected override AllianceBoxPresentReceive Create(AllianceBoxPresentReceiveDataRecord record, IReporter? reporter) => new(record, reporter);
}
