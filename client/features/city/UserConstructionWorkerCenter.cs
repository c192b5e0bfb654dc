using Core;
using Varnis.Data;

namespace Varnis.Client;

/// <summary>The player's construction workers: the default one and the expansion ones.</summary>
public sealed class UserConstructionWorkerCenter(User owner, IReporter? reporter) : UserCenterBase(owner, reporter)
{
    public IEnumerable<ConstructionWorker> All => Managers.ConstructionWorkerManager.FindAllByUser(Owner.Record.InstanceId);

    public ConstructionWorker? Default => All.FirstOrDefault(static worker => worker.IsDefault);

    public ConstructionWorker? Expansion => All.FirstOrDefault(static worker => worker.IsExpansion);

    public int OpenCount => All.Count(static worker => worker.Enable);

    public int WorkingCount => All.Count(static worker => worker.Doing);

    /// <summary>
    /// True when at least one worker is open and no open worker is idle. Only open workers count: a temporary worker
    /// whose time is over is neither a free worker nor, by its running job, a busy one.
    /// </summary>
    public bool AllBusy => All.Any(static worker => worker.Enable) && !All.Any(static worker => worker.Enable && !worker.Doing);

    /// <summary>
    /// True when the only free worker is the rented one and its active time would run out before a job of
    /// <paramref name="time"/> could end, so that it must be extended first.
    /// </summary>
    public bool ResolveExpansion(TimeSpan time) =>
        Default is { Doing: true }
        && Expansion is { Doing: false, Record.Type: ConstructionWorkerType.Temporary } expansion
        && ServerTime.AsUtc(expansion.Record.ActiveEndTime) < TimeHelper.UtcNow + time;
}
