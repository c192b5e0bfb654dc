using Core;
using Varnis.Shared.DataRecords;

namespace Varnis.Client;

/// <summary>The trap records of the client. Nothing removes its objects.</summary>
public sealed class TrapManager() : RecordManager<TrapDataRecord, Trap>(announcesRemovals: false)
{
    protected override long KeyOf(TrapDataRecord record) => record.InstanceId;

    protected override long OwnerOf(TrapDataRecord record) => record.UserInstanceId;

    protected override Trap Create(TrapDataRecord record, IReporter? reporter) => new(record, reporter);
}
