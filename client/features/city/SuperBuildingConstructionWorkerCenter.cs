namespace Varnis.Client;

/// <summary>The construction worker whose record names a building, and which of its jobs runs.</summary>
public sealed class SuperBuildingConstructionWorkerCenter(SuperBuilding owner)
{
    /// <summary>
    /// The worker whose record names the wrapped building, whether or not its job still runs; one whose job runs is
    /// preferred, since workers keep naming the building of their last job. None without one.
    /// </summary>
    public ConstructionWorker? Active
    {
        get
        {
            var id = owner.InstanceIdTemp;
            var type = owner.ConstructionTargetType;
            var workers = GameManager.Required.Managers.ConstructionWorkerManager;
            if (id == 0)
            {
                return null;
            }

            ConstructionWorker? named = null;
            foreach (var worker in workers.All)
            {
                if (worker.Record.TargetType == type && worker.Record.TargetInstanceId == id)
                {
                    if (worker.Doing)
                    {
                        return worker;
                    }

                    named ??= worker;
                }
            }

            return named;
        }
    }

    public bool Doing => Active is not null;

    public bool Build => Active is { BuildCenter.Doing: true };

    public bool LevelUp => Active is { } worker && (worker.LevelUpCenter.Doing || worker.BuildCenter.Doing);

    public bool TearDown => Active is { TearDownCenter.Doing: true };
}
