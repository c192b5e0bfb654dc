using Core;
using Varnis.Data;
using Varnis.Shared.DataRecords;

namespace Varnis.Client;

/// <summary>The model object of one slot group open to a player: its slots may be built on.</summary>
public sealed class MovableBuildingSlotGroup(MovableBuildingSlotGroupDataRecord record, IReporter? reporter) : RecordObject<MovableBuildingSlotGroup, MovableBuildingSlotGroupDataRecord>(record, record.InstanceId, reporter)
{
    public event Action<MovableBuildingSlotGroup>? OnSubSceneChanged;

    /// <summary>The group's row, or none.</summary>
    public MovableBuildingSlotGroupData? Data => DataManager.Required.DataCaches.MovableBuildingSlotGroup.Find(Record.Key);

    /// <summary>A group whose row is missing is neither locked nor spoiled.</summary>
    public bool IsLockedGroup => Data?.IsLockedGroup == true;

    public bool IsSpoiledGroup => Data?.IsSpoiledGroup == true;

    public void SubSceneChange() => OnSubSceneChanged?.Invoke(this);
}
