using Core;
using Varnis.Shared.DataRecords;

namespace Varnis.Client;

/// <summary>The alliances, held by their alliance id and kept in the record cache. A deleted record removes its object and its copy.</summary>
public sealed class AllianceManager() : CachedRecordManager<AllianceDataRecord, Records.AllianceRecord, Alliance>("Alliance", announcesRemovals: true)
{
    protected override long KeyOf(AllianceDataRecord record) => record.AllianceInstanceId;

    protected override bool Removes(AllianceDataRecord record) => record.Deleted;

    protected override Alliance Create(AllianceDataRecord record, IReporter? reporter) => new(record, reporter);
}
