using Core;
using Varnis.Data;
using Varnis.Shared.DataRecords;

namespace Varnis.Client;

/// <summary>The model object of one slot group the player owns: its slots may be built on.</summary>
public sealed class MovableBuildingSlotGroup(MovableBuildingSlotGroupDataRecord record, IReporter? reporter) : RecordObject<MovableBuildingSlotGroup, MovableBuildingSlotGroupDataRecord>(record, record.InstanceId, reporter)
{
    /// <summary>The group's row, or none.</summary>
    public MovableBuildingSlotGroupData? Data => DataManager.Instance?.DataCaches.MovableBuildingSlotGroup.Find(Record.Key);
}
