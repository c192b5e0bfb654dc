using Varnis.Data;

namespace Varnis.StandInServer;

/// <summary>One building of the sample city: its kind, its level and whether the server keeps it locked.</summary>
internal sealed class SampleBuilding(long instanceId, BuildingLevelType type, int level, bool locked)
{
    public long InstanceId => instanceId;

    public BuildingLevelType Type => type;

    public int Level { get; set; } = level;

    public bool Locked { get; set; } = locked;
}
