using Core;
using Varnis.Data;
using Varnis.Shared.DataRecords;

namespace Varnis.Client;

/// <summary>
/// The model object of one construction worker record. Besides the record it keeps the action and target it had at
/// the last publishing, by which its manager tells that a job has ended, and whether the free-finish notice of the
/// running job was raised.
/// </summary>
public sealed class ConstructionWorker : RecordObject<ConstructionWorker, ConstructionWorkerDataRecord>
{
    private readonly ConstructionWorkerBuildCenter _buildCenter;
    private readonly ConstructionWorkerLevelUpCenter _levelUpCenter;
    private readonly ConstructionWorkerTearDownCenter _tearDownCenter;
    private ConstructionActionType _previousActionType;
    private long _previousTargetInstanceId;
    private ConstructionTargetType _previousTargetType;
    private bool _freeUpChecked;

    public ConstructionWorker(ConstructionWorkerDataRecord record, IReporter? reporter)
        : base(record, record.InstanceId, reporter)
    {
        _buildCenter = new ConstructionWorkerBuildCenter(this);
        _levelUpCenter = new ConstructionWorkerLevelUpCenter(this);
        _tearDownCenter = new ConstructionWorkerTearDownCenter(this);
    }

    public ConstructionWorkerBuildCenter BuildCenter => _buildCenter;

    public ConstructionWorkerLevelUpCenter LevelUpCenter => _levelUpCenter;

    public ConstructionWorkerTearDownCenter TearDownCenter => _tearDownCenter;

    /// <summary>The action seen at the last publishing; none for a new worker and after an announced end.</summary>
    public ConstructionActionType PreviousActionType
    {
        get => _previousActionType;
        set => _previousActionType = value;
    }

    public long PreviousTargetInstanceId
    {
        get => _previousTargetInstanceId;
        private set => _previousTargetInstanceId = value;
    }

    public ConstructionTargetType PreviousTargetType
    {
        get => _previousTargetType;
        private set => _previousTargetType = value;
    }

    /// <summary>The free-finish notice was raised for the running job.</summary>
    public bool FreeUpChecked
    {
        get => _freeUpChecked;
        set => _freeUpChecked = value;
    }

    /// <summary>True while the job's end time lies ahead on the server's clock.</summary>
    public bool Doing => ServerTime.IsAfterNow(Record.EndTime);

    /// <summary>What is left of the job; negative once it has passed.</summary>
    public TimeSpan Left => ServerTime.AsUtc(Record.EndTime) - TimeHelper.UtcNow;

    public TimeSpan Elapsed => TimeHelper.UtcNow - ServerTime.AsUtc(Record.StartTime);

    public TimeSpan Duration => ServerTime.AsUtc(Record.EndTime) - ServerTime.AsUtc(Record.StartTime);

    /// <summary>The share of the job done, 0 to 1; a job without duration is done.</summary>
    public float Progress
    {
        get
        {
            var duration = Duration.TotalMilliseconds;
            return duration <= 0 ? 1f : Math.Clamp((float)(Elapsed.TotalMilliseconds / duration), 0f, 1f);
        }
    }

    /// <summary>True while the worker may take jobs: always for good, a temporary one until its active time ends.</summary>
    public bool Enable => Record.Type switch
    {
        ConstructionWorkerType.DefaultGivenPermanent or ConstructionWorkerType.Permanent => true,
        ConstructionWorkerType.Temporary => ServerTime.AsUtc(Record.ActiveEndTime) >= TimeHelper.UtcNow,
        _ => false,
    };

    /// <summary>The worker every player is given.</summary>
    public bool IsDefault => Record.Type == ConstructionWorkerType.DefaultGivenPermanent;

    /// <summary>A worker added to the default one, for good or for a time.</summary>
    public bool IsExpansion => Record.Type is ConstructionWorkerType.Permanent or ConstructionWorkerType.Temporary;

    public bool IsPermanent => Record.Type == ConstructionWorkerType.Permanent;

    /// <summary>A temporary worker whose active time is set and not yet over.</summary>
    public bool TemporaryState => Record.Type == ConstructionWorkerType.Temporary && Record.ActiveEndTime != default
        && TimeHelper.UtcNow <= ServerTime.AsUtc(Record.ActiveEndTime);

    public TimeSpan TemporaryRemainTime => ServerTime.AsUtc(Record.ActiveEndTime) - TimeHelper.UtcNow;

    /// <summary>The building the record works on, or none.</summary>
    public SuperBuilding? Target => GetTarget(Record.TargetType, Record.TargetInstanceId);

    /// <summary>The building worked on at the last publishing, or none.</summary>
    public SuperBuilding? PreviousTarget => GetTarget(PreviousTargetType, PreviousTargetInstanceId);

    /// <summary>The building of that kind and id as a super building; none for no kind or a building the client does not hold.</summary>
    public static SuperBuilding? GetTarget(ConstructionTargetType type, long instanceId)
    {
        var managers = GameManager.Required.Managers;

        return type switch
        {
            ConstructionTargetType.Building => managers.BuildingManager.FindByInstanceId(instanceId) is { } building ? (SuperBuilding)building : null,
            ConstructionTargetType.MovableHealingWard => managers.MovableHealingWardManager.FindByInstanceId(instanceId) is { } ward ? (SuperBuilding)ward : null,
            ConstructionTargetType.MovableMilitaryCamp => managers.MovableMilitaryCampManager.FindByInstanceId(instanceId) is { } camp ? (SuperBuilding)camp : null,
            ConstructionTargetType.MovableResource => managers.MovableResourceManager.FindByInstanceId(instanceId) is { } field ? (SuperBuilding)field : null,
            _ => null,
        };
    }

    /// <summary>
    /// Publishing: the record's target becomes the previous one, and its action too while the job runs. A job seen
    /// only after its end leaves no previous action, so a record repeated after an end (a verification's answer) is
    /// not announced again.
    /// </summary>
    public override void Shout()
    {
        if (!Doing)
        {
            FreeUpChecked = false;
        }

        PreviousActionType = Doing ? Record.ActionType : ConstructionActionType.None;
        PreviousTargetInstanceId = Record.TargetInstanceId;
        PreviousTargetType = Record.TargetType;
        base.Shout();
    }
}
