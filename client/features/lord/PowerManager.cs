using Core;
using Varnis.Shared.DataRecords;

namespace Varnis.Client;

/// <summary>The power records of the client. Records are held by their UserInstanceId. Nothing removes its objects.</summary>
public sealed class PowerManager() : RecordManager<PowerDataRecord, Power>(announcesRemovals: false)
{
    protected override long KeyOf(PowerDataRecord record) => record.UserInstanceId;

    protected override long OwnerOf(PowerDataRecord record) => record.UserInstanceId;

    protected override bool Admits(PowerDataRecord record) => !record.Deleted;

    protected override Power Create(PowerDataRecord record, IReporter? reporter) => new(record, reporter);
}
