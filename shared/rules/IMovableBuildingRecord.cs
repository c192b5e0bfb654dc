using Varnis.Data;

namespace Varnis.Shared;

/// <summary>What the records of every movable building kind carry alike: who owns it, which kind, level and slot.</summary>
public interface IMovableBuildingRecord
{
    bool Deleted { get; }

    long InstanceId { get; }

    long Key { get; }

    int Level { get; }

    MovableBuildingLevelType MovableBuildingLevelType { get; }

    long MovableBuildingSlotDataKey { get; }

    long UserInstanceId { get; }
}
