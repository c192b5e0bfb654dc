using Varnis.Data;

namespace Varnis.StandInServer;

/// <summary>
/// The one job the city's worker carries out: on which building (a fixed one or a movable one, by its target kind and
/// id), what it does, when it started and ends, and the points and items its start took (by data key), which a cancel
/// gives back.
/// </summary>
internal sealed record BuildingJob(
    ConstructionTargetType TargetType,
    long TargetInstanceId,
    ConstructionActionType Action,
    DateTime StartTime,
    DateTime EndTime,
    IReadOnlyList<(long Key, long Quantity)> PaidPoints,
    IReadOnlyList<(long Key, long Quantity)> PaidItems)
{
    public bool IsOn(ConstructionTargetType targetType, long targetInstanceId) => TargetType == targetType && TargetInstanceId == targetInstanceId;
}
