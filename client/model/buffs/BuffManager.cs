using Core;
using Varnis.Shared.DataRecords;

namespace Varnis.Client;

/// <summary>
/// Every buff record received. The end time alone decides: a record already ended is not kept, an update that
/// ends a kept buff removes it; a buff whose time simply runs out stays, switched off.
/// </summary>
public sealed class BuffManager() : RecordManager<BuffDataRecord, Buff>(announcesRemovals: true)
{
    protected override long KeyOf(BuffDataRecord record) => record.InstanceId;

    protected override bool Removes(BuffDataRecord record) => !ServerTime.IsAfterNow(record.EndTime);

    protected override Buff Create(BuffDataRecord record, IReporter? reporter) => new(record);
}
