using Varnis.Data;

namespace Varnis.Client;

/// <summary>A fixed city building or a movable building, where the city's job events treat both alike.</summary>
public sealed class SuperBuilding
{
    private SuperBuilding(Building? building, MovableResource? resource = null, MovableHealingWard? healingWard = null, MovableMilitaryCamp? militaryCamp = null)
    {
        AsBuilding = building;
        AsMovableResource = resource;
        AsMovableHealingWard = healingWard;
        AsMovableMilitaryCamp = militaryCamp;
        Name = new SuperBuildingName(this);
        LevelCenter = new SuperBuildingLevelCenter(this);
        ConstructionWorkerCenter = new SuperBuildingConstructionWorkerCenter(this);
    }

    /// <summary>The fixed building this stands for; none for a movable building.</summary>
    public Building? AsBuilding { get; }

    /// <summary>The resource field this stands for; none for another kind.</summary>
    public MovableResource? AsMovableResource { get; }

    /// <summary>The healing ward this stands for; none for another kind.</summary>
    public MovableHealingWard? AsMovableHealingWard { get; }

    /// <summary>The military camp this stands for; none for another kind.</summary>
    public MovableMilitaryCamp? AsMovableMilitaryCamp { get; }

    /// <summary>True for a fixed building.</summary>
    public bool BuildingType => AsBuilding is not null;

    public SuperBuildingName Name { get; }

    public SuperBuildingLevelCenter LevelCenter { get; }

    public SuperBuildingConstructionWorkerCenter ConstructionWorkerCenter { get; }

    /// <summary>
    /// True when a worker is assigned to the fixed building and the owner's free-completion time is above 0 and
    /// longer than what is left of the job.
    /// </summary>
    public bool FreeUp
    {
        get
        {
            if (ConstructionWorkerCenter.Active is not { } worker || AsBuilding is not { } building)
            {
                return false;
            }

            var free = GameManager.Instance?.Managers.UserManager.FindByInstanceId(building.Record.UserInstanceId)?.OptionValueCenter.FreeCompleteSeconds ?? 0;
            var left = (ServerTime.AsUtc(worker.Record.EndTime) - TimeHelper.UtcNow).TotalSeconds;
            return free > 0 && free > left;
        }
    }

    /// <summary>
    /// True while a fixed building's build or level-up runs, is not yet free to finish, and the local player may ask the
    /// alliance to help it. Movable buildings ask through their own level-up rules, not built here, so they answer false.
    /// </summary>
    public bool AllianceTimeHelp => AsBuilding is { } building
        && ConstructionWorkerCenter.Active is { Doing: true, Record.ActionType: ConstructionActionType.Build or ConstructionActionType.LevelUp }
        && !FreeUp
        && GameManager.Instance?.Managers.AllianceTimerHelpManager.CanTimeHelp(AllianceTimerHelpTypeTemp, My.UserInstanceId, building.Record.InstanceId) == true;

    /// <summary>The help kind a help request for this building's running job names.</summary>
    public AllianceTimerHelpType AllianceTimerHelpTypeTemp => AllianceTimerHelpType.BuildingLevelUp;

    /// <summary>The id a help request for this building's running job names: the building's.</summary>
    public long InstanceIdTemp => AsBuilding?.Record.InstanceId ?? 0;

    /// <summary>True while a fixed building's own work runs; a movable building never counts as working.</summary>
    public bool Working => AsBuilding?.Working ?? false;

    public static implicit operator SuperBuilding(Building building) => new(building);

    public static implicit operator SuperBuilding(MovableResource resource) => new(null, resource: resource);

    public static implicit operator SuperBuilding(MovableHealingWard healingWard) => new(null, healingWard: healingWard);

    public static implicit operator SuperBuilding(MovableMilitaryCamp militaryCamp) => new(null, militaryCamp: militaryCamp);
}
