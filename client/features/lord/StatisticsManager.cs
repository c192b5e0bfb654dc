using Core;
using Varnis.Shared.DataRecords;

namespace Varnis.Client;

/// <summary>The statistics records of the client. A deleted record removes its object.</summary>
public sealed class StatisticsManager() : RecordManager<StatisticsDataRecord, Statistics>(announcesRemovals: true)
{
    protected override long KeyOf(StatisticsDataRecord record) => record.InstanceId;

    protected override long OwnerOf(StatisticsDataRecord record) => record.UserInstanceId;

    protected override bool Removes(StatisticsDataRecord record) => record.Deleted;

    protected override Statistics Create(StatisticsDataRecord record, IReporter? reporter) => new(record, reporter);
}
