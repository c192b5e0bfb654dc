using Varnis.Data;
using Varnis.Shared.DataRecords;

namespace Varnis.StandInServer;

/// <summary>
/// One construction worker of the sample city and the job it carries out. The default worker is always there; the
/// temporary expansion worker works only while it is open, until <see cref="ActiveEndTime"/>, which items or gold extend.
/// </summary>
internal sealed class SampleWorker(long instanceId, ConstructionWorkerType type, long userInstanceId)
{
    public long InstanceId => instanceId;

    public ConstructionWorkerType Type => type;

    /// <summary>The job it carries out, or null while it is idle.</summary>
    public BuildingJob? Job { get; set; }

    /// <summary>Until when a temporary worker is open; the zero date while it has never been.</summary>
    public DateTime ActiveEndTime { get; set; }

    /// <summary>True when the worker can take a job ending at <paramref name="end"/>: idle, and a temporary one open until then.</summary>
    public bool CanTake(DateTime end) => Job is null && (type != ConstructionWorkerType.Temporary || ActiveEndTime >= end);

    public ConstructionWorkerDataRecord Record() => new()
    {
        ActionType = Job?.Action ?? ConstructionActionType.None,
        ActiveEndTime = ActiveEndTime,
        EndTime = Job?.EndTime ?? default,
        InstanceId = instanceId,
        StartTime = Job?.StartTime ?? default,
        TargetInstanceId = Job?.TargetInstanceId ?? 0,
        TargetType = Job?.TargetType ?? ConstructionTargetType.None,
        Type = type,
        UserInstanceId = userInstanceId,
    };
}
