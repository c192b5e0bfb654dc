using Core;
using Varnis.Shared.DataRecords;

namespace Varnis.Client;

/// <summary>The movable healing ward records of the client. A deleted record removes its object.</summary>
public sealed class MovableHealingWardManager() : RecordManager<MovableHealingWardDataRecord, MovableHealingWard>(announcesRemovals: true)
{
    protected override long KeyOf(MovableHealingWardDataRecord record) => record.InstanceId;

    protected override long OwnerOf(MovableHealingWardDataRecord record) => record.UserInstanceId;

    protected override bool Removes(MovableHealingWardDataRecord record) => record.Deleted;

    protected override MovableHealingWard Create(MovableHealingWardDataRecord record, IReporter? reporter) => new(record, reporter);
}
