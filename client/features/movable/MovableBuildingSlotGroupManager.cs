using Core;
using Varnis.Shared.DataRecords;

namespace Varnis.Client;

/// <summary>The movable building slot group records of the client. Nothing removes its objects.</summary>
public sealed class MovableBuildingSlotGroupManager() : RecordManager<MovableBuildingSlotGroupDataRecord, MovableBuildingSlotGroup>(announcesRemovals: false)
{
    protected override long KeyOf(MovableBuildingSlotGroupDataRecord record) => record.InstanceId;

    protected override long OwnerOf(MovableBuildingSlotGroupDataRecord record) => record.UserInstanceId;

    protected override MovableBuildingSlotGroup Create(MovableBuildingSlotGroupDataRecord record, IReporter? reporter) => new(record, reporter);
}
