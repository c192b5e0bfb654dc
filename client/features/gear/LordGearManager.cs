using Core;
using Varnis.Shared.DataRecords;

namespace Varnis.Client;

/// <summary>The lord gear records of the client. A deleted record removes its object.</summary>
public sealed class LordGearManager() : RecordManager<LordGearDataRecord, LordGear>(announcesRemovals: true)
{
    protected override long KeyOf(LordGearDataRecord record) => record.InstanceId;

    protected override long OwnerOf(LordGearDataRecord record) => record.UserInstanceId;

    protected override bool Removes(LordGearDataRecord record) => record.Deleted;

    protected override LordGear Create(LordGearDataRecord record, IReporter? reporter) => new(record, reporter);
}
