using Core;
using Varnis.Shared.DataRecords;

namespace Varnis.Client;

/// <summary>The hall of glory records of the client. Nothing removes its objects.</summary>
public sealed class HallOfGloryManager() : RecordManager<HallOfGloryDataRecord, HallOfGlory>(announcesRemovals: false)
{
    protected override long KeyOf(HallOfGloryDataRecord record) => record.InstanceId;

    protected override HallOfGlory Create(HallOfGloryDataRecord record, IReporter? reporter) => new(record, reporter);
}
