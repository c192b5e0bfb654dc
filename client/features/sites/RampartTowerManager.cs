using Core;
using Varnis.Shared.DataRecords;

namespace Varnis.Client;

/// <summary>The rampart tower records of the client. A destroyed or deleted record removes its object.</summary>
public sealed class RampartTowerManager() : RecordManager<RampartTowerDataRecord, RampartTower>(announcesRemovals: true)
{
    protected override long KeyOf(RampartTowerDataRecord record) => record.InstanceId;

    protected override bool Removes(RampartTowerDataRecord record) => record.Destroyed || record.Deleted;

    protected override RampartTower Create(RampartTowerDataRecord record, IReporter? reporter) => new(record, reporter);
}
