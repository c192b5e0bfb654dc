using Varnis.Data;
using Varnis.Shared;
using Varnis.Shared.DataRecords;

namespace Varnis.StandInServer;

/// <summary>
/// A camp, resource field or healing ward of the sample city, in its slot, at its level (0 while its first build
/// runs); a field also keeps when it was last emptied. Read and changed under the world's lock.
/// </summary>
internal sealed class SampleMovableBuilding(long instanceId, long dataKey, MovableBuildingLevelType kind, long slotKey, DateTime lastAccess, long userInstanceId)
{
    public long InstanceId => instanceId;

    public long DataKey => dataKey;

    public MovableBuildingLevelType Kind => kind;

    public long SlotKey => slotKey;

    public int Level { get; set; }

    public DateTime LastAccess { get; set; } = lastAccess;

    public ConstructionTargetType TargetType => TargetTypeOf(MovableBuildingRules.BuildingTypeOf(kind));

    public static ConstructionTargetType TargetTypeOf(MovableBuildingType type) => type switch
    {
        MovableBuildingType.MovableMilitaryCamp => ConstructionTargetType.MovableMilitaryCamp,
        MovableBuildingType.MovableHealingWard => ConstructionTargetType.MovableHealingWard,
        _ => ConstructionTargetType.MovableResource,
    };

    /// <summary>The building's record of its kind's class; a torn-down one comes marked deleted, so the client drops it.</summary>
    public object Record(bool deleted = false) => TargetType switch
    {
        ConstructionTargetType.MovableMilitaryCamp => new MovableMilitaryCampDataRecord
        {
            Deleted = deleted,
            InstanceId = instanceId,
            Key = dataKey,
            Level = Level,
            MovableBuildingLevelType = kind,
            MovableBuildingSlotDataKey = slotKey,
            UserInstanceId = userInstanceId,
        },
        ConstructionTargetType.MovableHealingWard => new MovableHealingWardDataRecord
        {
            Deleted = deleted,
            InstanceId = instanceId,
            Key = dataKey,
            Level = Level,
            MovableBuildingLevelType = kind,
            MovableBuildingSlotDataKey = slotKey,
            UserInstanceId = userInstanceId,
        },
        _ => new MovableResourceDataRecord
        {
            Deleted = deleted,
            InstanceId = instanceId,
            Key = dataKey,
            LastAccessTime = LastAccess,
            Level = Level,
            MovableBuildingLevelType = kind,
            MovableBuildingSlotDataKey = slotKey,
            MovableBuildingType = MovableBuildingType.MovableResource,
            ResourceType = MovableBuildingRules.ResourceTypeOf(kind),
            UserInstanceId = userInstanceId,
        },
    };
}
