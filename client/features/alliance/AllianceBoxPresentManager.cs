using Core;
using Varnis.Shared.DataRecords;

namespace Varnis.Client;

/// <summary>The alliance box present records of the client. Nothing removes its objects.</summary>
public sealed class AllianceBoxPresentManager() : RecordManager<AllianceBoxPresentDataRecord, AllianceBoxPresent>(announcesRemovals: false)
{
    protected override long KeyOf(AllianceBoxPresentDataRecord record) => record.InstanceId;

    protected override AllianceBoxPresent Create(AllianceBoxPresentDataRecord record, IReporter? reporter) => new(record, reporter);
}
