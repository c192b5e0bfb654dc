using Core;
using Varnis.Shared.DataRecords;

namespace Varnis.Client;

/// <summary>The alliance box point records of the client. Records are held by their AllianceInstanceId. Nothing removes its objects.</summary>
public sealed class AllianceBoxPointManager() : RecordManager<AllianceBoxPointDataRecord, AllianceBoxPoint>(announcesRemovals: false)
{
    public AllianceBoxPoint? FindByAllianceInstanceId(long allianceInstanceId) => FindByInstanceId(allianceInstanceId);

    protected override long KeyOf(AllianceBoxPointDataRecord record) => record.AllianceInstanceId;

    protected override AllianceBoxPoint Create(AllianceBoxPointDataRecord record, IReporter? reporter) => new(record, reporter);
}
