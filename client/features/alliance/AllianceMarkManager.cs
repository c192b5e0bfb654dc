using Core;
using Varnis.Client.Records;
using Varnis.Shared.DataRecords;

namespace Varnis.Client;

/// <summary>The alliance marks, held by their alliance id and kept in the record cache; nothing removes them.</summary>
public sealed class AllianceMarkManager() : CachedRecordManager<AllianceMarkDataRecord, AllianceMarkRecord, AllianceMark>("AllianceMark")
{
    protected override long KeyOf(AllianceMarkDataRecord record) => record.AllianceInstanceId;

    protected override AllianceMark Create(AllianceMarkDataRecord record, IReporter? reporter) => new(record, reporter);
}
