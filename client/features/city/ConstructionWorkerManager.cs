using Core;
using Varnis.Data;
using Varnis.Shared.DataRecords;

namespace Varnis.Client;

/// <summary>
/// The construction worker records of the client. Nothing removes its objects. A job's end is announced once, at
/// the publishing of the record that shows it over, for the building of the previous publishing; a job ended by a
/// cancel is not announced, even when a resynchronisation brings the idle worker before the cancel's own reply. An end
/// held back that way for a cancel the server then refuses was the job's own finish, and is announced at the refusal.
/// Each second the local player's running jobs that have become free to finish are announced once per job.
/// </summary>
public sealed class ConstructionWorkerManager() : RecordManager<ConstructionWorkerDataRecord, ConstructionWorker>(announcesRemovals: false)
{
    // Each mark says whether the cancel's reply has been handled: until then it holds through every publishing.
    private readonly Dictionary<(long Worker, ConstructionTargetType TargetType, long Target), bool> _cancelled = [];

    // The ends held back while a cancel waited for its reply: the building and whether it was a tear-down.
    private readonly Dictionary<(long Worker, ConstructionTargetType TargetType, long Target), (SuperBuilding Target, bool TearDown)> _held = [];

    /// <summary>
    /// True from a succeeded cancel's reply until the end of the publishing after it, while that worker's end is kept
    /// from being announced as a completion.
    /// </summary>
    public bool CancelOperation => _cancelled.ContainsValue(true);

    /// <summary>The first worker whose record works on that id, whatever the target's kind.</summary>
    public ConstructionWorker? FindByTargetInstanceId(long instanceId) => All.FirstOrDefault(worker => worker.Record.TargetInstanceId == instanceId);

    /// <summary>The first worker whose record works on that kind and id.</summary>
    public ConstructionWorker? FindByTargetAndInstanceId(ConstructionTargetType type, long instanceId) =>
        All.FirstOrDefault(worker => worker.Record.TargetType == type && worker.Record.TargetInstanceId == instanceId);

    /// <summary>
    /// A cancel of the worker's job on that target is on its way: the worker's end that any record shows before the
    /// reply is handled is not a completion. The server's resynchronisation push may bring the idle worker first.
    /// </summary>
    public void MarkCancelling(ConstructionWorker worker, ConstructionTargetType targetType, long targetInstanceId)
    {
        ArgumentNullException.ThrowIfNull(worker);
        _cancelled[(worker.Record.InstanceId, targetType, targetInstanceId)] = false;
    }

    /// <summary>
    /// A cancel of the worker's job on that target succeeded: the end that its record shows at the next publishing is
    /// not a completion. Only that worker and target are kept quiet, and only for that publishing.
    /// </summary>
    public void MarkCancelled(ConstructionWorker worker, ConstructionTargetType targetType, long targetInstanceId)
    {
        ArgumentNullException.ThrowIfNull(worker);
        var key = (worker.Record.InstanceId, targetType, targetInstanceId);
        _cancelled[key] = true;
        _held.Remove(key);
    }

    /// <summary>
    /// A cancel on its way was refused or lost: the job's end is announced again as a completion. An end that a record
    /// brought while the cancel was on its way is announced now, once; true when there was one (the job is over).
    /// </summary>
    public bool ForgetCancel(ConstructionWorker worker, ConstructionTargetType targetType, long targetInstanceId)
    {
        ArgumentNullException.ThrowIfNull(worker);
        var key = (worker.Record.InstanceId, targetType, targetInstanceId);
        _cancelled.Remove(key);
        if (!_held.Remove(key, out var end))
        {
            return false;
        }

        Announce(end.Target, end.TearDown);
        return true;
    }

    public override void Reset()
    {
        base.Reset();
        _cancelled.Clear();
        _held.Clear();
    }

    /// <summary>Announces once per job the local player's running jobs that may now be finished free.</summary>
    public override void OnTick()
    {
        var me = My.UserInstanceId;
        foreach (var worker in All)
        {
            if (OwnerOf(worker.Record) != me || !worker.Doing || worker.FreeUpChecked || worker.Target is not { } target)
            {
                continue;
            }

            if (target.FreeUp)
            {
                worker.FreeUpChecked = true;
                GameStateHelper.ChangeBuildingLevelUpTime(target);
            }
        }
    }

    protected override long KeyOf(ConstructionWorkerDataRecord record) => record.InstanceId;

    protected override long OwnerOf(ConstructionWorkerDataRecord record) => record.UserInstanceId;

    protected override ConstructionWorker Create(ConstructionWorkerDataRecord record, IReporter? reporter) => new(record, reporter);

    // Before the workers' own publishing, while their previous action and target are still those of the last one.
    protected override void BeforeShoutDirties()
    {
        foreach (var worker in PendingDirties)
        {
            var levelUp = worker.LevelUpCenter.EndNow || worker.BuildCenter.EndNow;
            if (!levelUp && !worker.TearDownCenter.EndNow)
            {
                continue;
            }

            var key = (worker.Record.InstanceId, worker.PreviousTargetType, worker.PreviousTargetInstanceId);
            if (_cancelled.TryGetValue(key, out var answered))
            {
                if (!answered && worker.PreviousTarget is { } waiting)
                {
                    _held[key] = (waiting, !levelUp);
                }

                continue;
            }

            worker.PreviousActionType = ConstructionActionType.None;
            if (worker.PreviousTarget is { } target)
            {
                Announce(target, tearDown: !levelUp);
            }
        }
    }

    private static void Announce(SuperBuilding target, bool tearDown)
    {
        if (tearDown)
        {
            GameStateHelper.EndBuildingTearDown(target);
        }
        else
        {
            GameStateHelper.EndBuildingLevelUp(target);
        }
    }

    // A cancel mark lives until the end of the publishing that follows its reply, whether or not that reply brought the worker.
    protected override void ShoutOwn()
    {
        foreach (var (key, answered) in _cancelled)
        {
            if (answered)
            {
                _cancelled.Remove(key);
            }
        }
    }
}
