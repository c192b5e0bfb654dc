using Varnis.Data;
using Varnis.Shared.DataRecords;

namespace Varnis.StandInServer.Answers;

/// <summary>
/// The city's records a verification asks about: the buildings, the worker, and the movable buildings, one of which
/// the city no longer holds coming back marked deleted.
/// </summary>
internal static class CityVerification
{
    public const string Building = "Building";
    public const string ConstructionWorker = "ConstructionWorker";

    /// <summary>
    /// Names match by exact case. A family added here also needs its own arm in Gone.
    /// </summary>
    private static readonly Dictionary<string, ConstructionTargetType> MovableFamilies = new(StringComparer.Ordinal)
    {
        ["MovableHealingWard"] = ConstructionTargetType.MovableHealingWard,
        ["MovableMilitaryCamp"] = ConstructionTargetType.MovableMilitaryCamp,
        ["MovableResource"] = ConstructionTargetType.MovableResource,
    };

    public static bool IsCityFamily(string? family) => family is Building or ConstructionWorker || (family is not null && MovableFamilies.ContainsKey(family));

    public static void Add(RecordSet records, string? family, long id, SamplePlayer player)
    {
        // An unknown building id falls through to the branches below, none of which matches this
        // family, so nothing is added.
        if (family == Building && player.Building(id) is { } building)
        {
            records.Add(building);
        }
        else if (family == ConstructionWorker && player.Construction.FindWorker(id) is not null)
        {
            records.Add(player.Construction.Worker(id));
        }
        else if (family is not null && MovableFamilies.TryGetValue(family, out var targetType))
        {
            records.AddUntyped(player.MovableRecord(targetType, id) ?? Gone(targetType, id, player.UserId));
        }
    }

    /// <summary>
    /// The last arm takes every other target type, so a movable kind without its own arm would come
    /// back as a MovableResource record.
    /// </summary>
    private static object Gone(ConstructionTargetType targetType, long id, long userInstanceId) => targetType switch
    {
        ConstructionTargetType.MovableHealingWard => new MovableHealingWardDataRecord { InstanceId = id, Deleted = true, UserInstanceId = userInstanceId },
        ConstructionTargetType.MovableMilitaryCamp => new MovableMilitaryCampDataRecord { InstanceId = id, Deleted = true, UserInstanceId = userInstanceId },
        _ => new MovableResourceDataRecord { InstanceId = id, Deleted = true, UserInstanceId = userInstanceId },
    };
}
