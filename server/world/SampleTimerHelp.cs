using Varnis.Data;
using Varnis.Shared.DataRecords;

namespace Varnis.StandInServer;

/// <summary>
/// A seeded player's request for alliance help with one running job: the job it names, how many helpers it takes,
/// who has helped and the job's end as the helpers last left it.
/// </summary>
internal sealed class SampleTimerHelp(long instanceId, long allianceInstanceId, AllianceTimerHelpType type, ConstructionTargetType targetType, long targetInstanceId, DateTime createTime, int helperJoinMax, long userInstanceId)
{
    private readonly List<long> _helpers = [];

    public long InstanceId => instanceId;

    public long AllianceInstanceId => allianceInstanceId;

    /// <summary>The player who asked: only its jobs are helped, and it may not help itself.</summary>
    public long UserInstanceId => userInstanceId;

    public DateTime CreateTime => createTime;

    public AllianceTimerHelpType Type => type;

    public ConstructionTargetType TargetType => targetType;

    public long TargetInstanceId => targetInstanceId;

    public int HelperJoinMax => helperJoinMax;

    public IReadOnlyList<long> Helpers => _helpers;

    /// <summary>The scripted allies have had their turn; they answer a request once.</summary>
    public bool Answered { get; set; }

    /// <summary>When the job it helps began: a later job on the same building is another job.</summary>
    public DateTime JobStartTime { get; init; }

    public DateTime TargetEndTime { get; set; }

    /// <summary>The level the job is taking its building to.</summary>
    public int TargetQuantity { get; init; }

    public void AddHelper(long userInstanceId) => _helpers.Add(userInstanceId);

    public AllianceTimerHelpDataRecord Record(bool deleted = false) => new()
    {
        AlliacneInstanceId = allianceInstanceId,
        CreateTime = createTime,
        Deleted = deleted,
        HelperJoinMax = helperJoinMax,
        HelperUserInstanceIds = [.. _helpers],
        InstanceId = instanceId,
        TargetEndTime = TargetEndTime,
        TargetInstanceId = targetInstanceId,
        TargetQuantity = TargetQuantity,
        Type = type,
        UserInstanceId = userInstanceId,
    };
}
