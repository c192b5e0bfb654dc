using Varnis.Data;

namespace Varnis.Client;

/// <summary>
/// A fixed city building or a movable building, where the city's jobs, commands and events treat both alike. It holds
/// nothing of its own: each building keeps the one first made for it (windows convert every frame), and two are equal
/// when they wrap the same object.
/// </summary>
public sealed class SuperBuilding : IEquatable<SuperBuilding>
{
    private string? _prefabPathOf;
    private string _prefabPath = string.Empty;
    private readonly MovableHealingWard? _movableHealingWard;
    private readonly MovableMilitaryCamp? _movableMilitaryCamp;
    private readonly MovableResource? _movableResource;
    private readonly SuperBuildingLevelCenter _levelCenter;
    private readonly SuperBuildingConstructionWorkerCenter _constructionWorkerCenter;
    private readonly Building? _building;
    private readonly SuperBuildingName _name;
    private readonly SuperBuildingUserCenter _userCenter;

    public SuperBuilding(Building? building, MovableHealingWard? healingWard, MovableMilitaryCamp? militaryCamp, MovableResource? resource)
    {
        _building = building;
        _movableHealingWard = healingWard;
        _movableMilitaryCamp = militaryCamp;
        _movableResource = resource;
        _name = new SuperBuildingName(this);
        _levelCenter = new SuperBuildingLevelCenter(this);
        _constructionWorkerCenter = new SuperBuildingConstructionWorkerCenter(this);
        _userCenter = new SuperBuildingUserCenter(this);
    }

    /// <summary>The fixed building this stands for; none for a movable building.</summary>
    public Building? AsBuilding => _building;

    /// <summary>The healing ward this stands for; none for another kind.</summary>
    public MovableHealingWard? AsMovableHealingWard => _movableHealingWard;

    /// <summary>The military camp this stands for; none for another kind.</summary>
    public MovableMilitaryCamp? AsMovableMilitaryCamp => _movableMilitaryCamp;

    /// <summary>The resource field this stands for; none for another kind.</summary>
    public MovableResource? AsMovableResource => _movableResource;

    /// <summary>True for a fixed building.</summary>
    public bool BuildingType => AsBuilding is not null;

    public bool MovableHealingWardType => AsBuilding is null && AsMovableHealingWard is not null;

    public bool MovableMilitaryCampType => AsBuilding is null && AsMovableHealingWard is null && AsMovableMilitaryCamp is not null;

    public bool MovableResourceType => AsBuilding is null && AsMovableHealingWard is null && AsMovableMilitaryCamp is null && AsMovableResource is not null;

    public SuperBuildingName Name => _name;

    public SuperBuildingLevelCenter LevelCenter => _levelCenter;

    public SuperBuildingConstructionWorkerCenter ConstructionWorkerCenter => _constructionWorkerCenter;

    public SuperBuildingUserCenter UserCenter => _userCenter;

    /// <summary>The worker target kind that names the wrapped object.</summary>
    public ConstructionTargetType ConstructionTargetType => Kind switch
    {
        WrappedKind.Building => ConstructionTargetType.Building,
        WrappedKind.HealingWard => ConstructionTargetType.MovableHealingWard,
        WrappedKind.MilitaryCamp => ConstructionTargetType.MovableMilitaryCamp,
        WrappedKind.Resource => ConstructionTargetType.MovableResource,
        _ => ConstructionTargetType.None,
    };

    /// <summary>The help kind under which alliance members may shorten the running level-up.</summary>
    public AllianceTimerHelpType AllianceTimerHelpTypeTemp => Kind switch
    {
        WrappedKind.HealingWard => AllianceTimerHelpType.MovableHealingWardLevelUp,
        WrappedKind.MilitaryCamp => AllianceTimerHelpType.MovableMilitaryCampLevelUp,
        WrappedKind.Resource => AllianceTimerHelpType.MovableResourceLevelUp,
        _ => AllianceTimerHelpType.BuildingLevelUp,
    };

    /// <summary>The quest-guide key of the building's focus menu; empty for a fixed building.</summary>
    public string IndicatorKey => Kind switch
    {
        WrappedKind.HealingWard => "MovableHealingWardMenu",
        WrappedKind.MilitaryCamp => "MovableMilitaryCampMenu",
        WrappedKind.Resource => "MovableResourceMenu",
        _ => string.Empty,
    };

    /// <summary>The wrapped record's instance id; 0 when none.</summary>
    public long InstanceIdTemp => AsBuilding?.Record.InstanceId
        ?? AsMovableHealingWard?.Record.InstanceId
        ?? AsMovableMilitaryCamp?.Record.InstanceId
        ?? AsMovableResource?.Record.InstanceId
        ?? 0;

    /// <summary>The owning player's id; 0 when none is wrapped.</summary>
    public long UserInstanceIdTemp => AsBuilding?.Record.UserInstanceId
        ?? AsMovableHealingWard?.Record.UserInstanceId
        ?? AsMovableMilitaryCamp?.Record.UserInstanceId
        ?? AsMovableResource?.Record.UserInstanceId
        ?? 0;

    /// <summary>True while a fixed building's own work runs; a movable building never counts as working.</summary>
    public bool Working => AsBuilding?.Working ?? false;

    /// <summary>The running job may be finished free now: the owner's allowance is above 0 and exceeds what is left.</summary>
    public bool FreeUp
    {
        get
        {
            if (AsBuilding is { } building)
            {
                return building.LevelCenter.FreeCompleteStatus;
            }

            if (ConstructionWorkerCenter.Active is not { Doing: true } worker || UserCenter.Active is not { } user)
            {
                return false;
            }

            var free = user.OptionValueCenter.FreeCompleteSeconds;
            return free > 0 && free > worker.Left.TotalSeconds;
        }
    }

    /// <summary>The local player may ask the alliance to help the running level-up, which is not yet free to finish.</summary>
    public bool AllianceTimeHelp
    {
        get
        {
            if (AsBuilding is { } building)
            {
                return building.LevelCenter.AllianceTimeHelp;
            }

            return ConstructionWorkerCenter.LevelUp && !FreeUp
                && GameManager.Required.Managers.AllianceTimerHelpManager.CanTimeHelp(AllianceTimerHelpTypeTemp, My.UserInstanceId, InstanceIdTemp) == true;
        }
    }

    /// <summary>The model path of a movable kind's row followed by "_01"; empty for a fixed building.</summary>
    public string PrefabPath
    {
        get
        {
            if (AsBuilding is not null || MovableData?.PrefabPath is not { } path)
            {
                return string.Empty;
            }

            // The slots ask on every refresh; the same row text gives the same path, so it is joined once.
            if (!ReferenceEquals(path, _prefabPathOf))
            {
                _prefabPath = path + "_01";
                _prefabPathOf = path;
            }

            return _prefabPath;
        }
    }

    /// <summary>The movable kind's row, or none.</summary>
    public MovableBuildingData? MovableData
    {
        get
        {
            var key = AsMovableHealingWard?.Record.Key ?? AsMovableMilitaryCamp?.Record.Key ?? AsMovableResource?.Record.Key;
            return key is { } k ? DataManager.Required.DataCaches.MovableBuilding.Find(k) : null;
        }
    }

    /// <summary>The movable kind's level type, or none.</summary>
    public MovableBuildingLevelType? MovableBuildingLevelType => AsBuilding is not null
        ? null
        : AsMovableHealingWard?.Record.MovableBuildingLevelType ?? AsMovableMilitaryCamp?.Record.MovableBuildingLevelType ?? AsMovableResource?.Record.MovableBuildingLevelType;

    private WrappedKind Kind => AsBuilding is not null ? WrappedKind.Building
        : AsMovableHealingWard is not null ? WrappedKind.HealingWard
        : AsMovableMilitaryCamp is not null ? WrappedKind.MilitaryCamp
        : AsMovableResource is not null ? WrappedKind.Resource
        : WrappedKind.None;

    public static implicit operator SuperBuilding(Building building) => building is null ? new(null, null, null, null) : building.Wrapper ??= new(building, null, null, null);

    public static implicit operator SuperBuilding(MovableHealingWard healingWard) => healingWard is null ? new(null, null, null, null) : healingWard.Wrapper ??= new(null, healingWard, null, null);

    public static implicit operator SuperBuilding(MovableMilitaryCamp militaryCamp) => militaryCamp is null ? new(null, null, null, null) : militaryCamp.Wrapper ??= new(null, null, militaryCamp, null);

    public static implicit operator SuperBuilding(MovableResource resource) => resource is null ? new(null, null, null, null) : resource.Wrapper ??= new(null, null, null, resource);

    public static bool operator ==(SuperBuilding? left, object? right) => left is null ? right is null : left.Equals(right);

    public static bool operator !=(SuperBuilding? left, object? right) => !(left == right);

    public static bool operator ==(SuperBuilding? left, Building? right) => left is not null && right is not null && ReferenceEquals(left.AsBuilding, right);

    public static bool operator !=(SuperBuilding? left, Building? right) => !(left == right);

    public static bool operator ==(SuperBuilding? left, MovableHealingWard? right) => left is not null && right is not null && ReferenceEquals(left.AsMovableHealingWard, right);

    public static bool operator !=(SuperBuilding? left, MovableHealingWard? right) => !(left == right);

    public static bool operator ==(SuperBuilding? left, MovableMilitaryCamp? right) => left is not null && right is not null && ReferenceEquals(left.AsMovableMilitaryCamp, right);

    public static bool operator !=(SuperBuilding? left, MovableMilitaryCamp? right) => !(left == right);

    public static bool operator ==(SuperBuilding? left, MovableResource? right) => left is not null && right is not null && ReferenceEquals(left.AsMovableResource, right);

    public static bool operator !=(SuperBuilding? left, MovableResource? right) => !(left == right);

    public bool Equals(SuperBuilding? other) =>
        other is not null && (ReferenceEquals(this, other)
            || (ReferenceEquals(AsBuilding, other.AsBuilding) && ReferenceEquals(AsMovableHealingWard, other.AsMovableHealingWard)
                && ReferenceEquals(AsMovableMilitaryCamp, other.AsMovableMilitaryCamp) && ReferenceEquals(AsMovableResource, other.AsMovableResource)));

    public override bool Equals(object? obj) => obj is SuperBuilding other && Equals(other);

    public override int GetHashCode() =>
        (AsBuilding?.GetHashCode() ?? 0) ^ (AsMovableHealingWard?.GetHashCode() ?? 0) ^ (AsMovableMilitaryCamp?.GetHashCode() ?? 0) ^ (AsMovableResource?.GetHashCode() ?? 0);

    /// <summary>Forwards the focus to the wrapped fixed building; the movable kinds have no focus event yet.</summary>
    public void Focus(bool select) => AsBuilding?.Focus(select);

    public void Unfocus() => AsBuilding?.Unfocus();

    private enum WrappedKind
    {
        None,
        Building,
        HealingWard,
        MilitaryCamp,
        Resource,
    }
}
