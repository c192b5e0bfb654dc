using Core;

namespace Varnis.Client;

/// <summary>The player's construction workers: the default one and the expansion ones.</summary>
public sealed class UserConstructionWorkerCenter(User owner, IReporter? reporter) : UserCenterBase(owner, reporter)
{
    public IEnumerable<ConstructionWorker> All => Managers.ConstructionWorkerManager.FindAllByUser(Owner.Record.InstanceId);

    public ConstructionWorker? Default => All.FirstOrDefault(static worker => worker.IsDefault);

    public ConstructionWorker? Expansion => All.FirstOrDefault(static worker => worker.IsExpansion);
}
