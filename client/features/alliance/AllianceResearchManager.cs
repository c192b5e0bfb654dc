using Core;
using Varnis.Shared.DataRecords;

namespace Varnis.Client;

/// <summary>The alliance research records of the client. Nothing removes its objects.</summary>
public sealed class AllianceResearchManager() : RecordManager<AllianceResearchDataRecord, AllianceResearch>(announcesRemovals: false)
{
    protected override long KeyOf(AllianceResearchDataRecord record) => record.InstanceId;

    protected override AllianceResearch Create(AllianceResearchDataRecord record, IReporter? reporter) => new(record, reporter);
}
