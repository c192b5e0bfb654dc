using Core;
using Varnis.Shared.DataRecords;

namespace Varnis.Client;

/// <summary>The movable building slot records of the client. Nothing removes its objects.</summary>
public sealed class MovableBuildingSlotManager() : RecordManager<MovableBuildingSlotDataRecord, MovableBuildingSlot>(announcesRemovals: false)
{
    protected override long KeyOf(MovableBuildingSlotDataRecord record) => record.InstanceId;

    protected override MovableBuildingSlot Create(MovableBuildingSlotDataRecord record, IReporter? reporter) => new(record, reporter);
}
