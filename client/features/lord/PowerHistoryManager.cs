using Core;
using Varnis.Shared.DataRecords;

namespace Varnis.Client;

/// <summary>The power history records of the client. Records are held by their UserInstanceId. Nothing removes its objects.</summary>
public sealed class PowerHistoryManager() : RecordManager<PowerHistoryDataRecord, PowerHistory>(announcesRemovals: false)
{
    protected override long KeyOf(PowerHistoryDataRecord record) => record.UserInstanceId;

    protected override long OwnerOf(PowerHistoryDataRecord record) => record.UserInstanceId;

    protected override bool Admits(PowerHistoryDataRecord record) => !record.Deleted;

    // Each record is a change to add, even one equal to the last.
    protected override void Refresh(PowerHistory held, PowerHistoryDataRecord record) => held.Record = record;

    protected override PowerHistory Create(PowerHistoryDataRecord record, IReporter? reporter) => new(record, reporter);
}
