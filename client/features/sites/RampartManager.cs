using Core;
using Varnis.Shared.DataRecords;

namespace Varnis.Client;

/// <summary>The rampart records of the client. A destroyed or deleted record removes its object.</summary>
public sealed class RampartManager() : RecordManager<RampartDataRecord, Rampart>(announcesRemovals: true)
{
    protected override long KeyOf(RampartDataRecord record) => record.InstanceId;

    protected override bool Removes(RampartDataRecord record) => record.Destroyed || record.Deleted;

    protected override Rampart Create(RampartDataRecord record, IReporter? reporter) => new(record, reporter);
}
