using Core;
using Varnis.Data;
using Varnis.Shared;
using Varnis.Shared.DataRecords;

namespace Varnis.Client;

/// <summary>
/// The model object of one resource field: a movable building that produces one resource over time and stores it
/// until collected. What it holds is never kept here but derived from the record's last collection time on each read;
/// the overlays read these figures every frame, so they scan without allocating.
/// </summary>
public sealed class MovableResource : MovableBuilding<MovableResource, MovableResourceDataRecord>, IMovableBuilding
{
    private DateTime _acquireRequestTime;
    private readonly MovableResourceBuildCenter _buildCenter;
    private readonly MovableResourceConstructWorkerCenter _constructWorkerCenter;
    private readonly MovableResourceLevelUpCenter _levelUpCenter;
    private readonly MovableResourceTearDownCenter _tearDownCenter;
    private readonly MovableResourceUserCenter _userCenter;
    private readonly MovableResourcePointCenter _pointCenter;
    private DateTime _prevLastAccessTime;

    public MovableResource(MovableResourceDataRecord record, IReporter? reporter)
        : base(record, reporter, ConstructionTargetType.MovableResource)
    {
        _buildCenter = new MovableResourceBuildCenter(this);
        _constructWorkerCenter = new MovableResourceConstructWorkerCenter(this);
        _levelUpCenter = new MovableResourceLevelUpCenter(this, reporter);
        _pointCenter = new MovableResourcePointCenter(this);
        _tearDownCenter = new MovableResourceTearDownCenter(this);
        _userCenter = new MovableResourceUserCenter(this);
        PreviousLastAccessTime = record.LastAccessTime;
    }

    public MovableResourceBuildCenter BuildCenter => _buildCenter;

    public MovableResourceConstructWorkerCenter ConstructWorkerCenter => _constructWorkerCenter;

    public MovableResourceLevelUpCenter LevelUpCenter => _levelUpCenter;

    /// <summary>The owner's balance of the resource the field produces.</summary>
    public MovableResourcePointCenter PointCenter => _pointCenter;

    public MovableResourceTearDownCenter TearDownCenter => _tearDownCenter;

    public MovableResourceUserCenter UserCenter => _userCenter;

    public override MovableBuildingConstructWorkerCenter ConstructWorker => ConstructWorkerCenter;

    public override MovableBuildingUserCenter Owner => UserCenter;

    MovableBuildingBuildCenter IMovableBuilding.BuildCenter => BuildCenter;

    MovableBuildingLevelUpCenter IMovableBuilding.LevelUpCenter => LevelUpCenter;

    MovableBuildingTearDownCenter IMovableBuilding.TearDownCenter => TearDownCenter;

    SuperBuilding IMovableBuilding.AsSuperBuilding => this;

    public bool AllianceTimeHelp => LevelUpCenter.AllianceTimeHelp;

    public bool FreeCompleteStatus => LevelUpCenter.FreeCompleteStatus || BuildCenter.FreeCompleteStatus;

    /// <summary>When a collection was last asked for (UTC); setting it also notes the last collection time of that moment.</summary>
    public DateTime AcquireRequestTime
    {
        get => _acquireRequestTime;
        set
        {
            _acquireRequestTime = value;
            PreviousLastAccessTime = Record.LastAccessTime;
        }
    }

    /// <summary>The record's last collection time as it was when the field was made or a collection was last asked for.</summary>
    public DateTime PreviousLastAccessTime
    {
        get => _prevLastAccessTime;
        private set => _prevLastAccessTime = value;
    }

    /// <summary>The level rows of the field's resource.</summary>
    public IEnumerable<MovableResourceData> ResourceList =>
        DataManager.Required.DataCaches.Resource.Values.Where(row => row.ResourceType == Record.ResourceType);

    /// <summary>The level row of the field's resource and level, or none.</summary>
    public MovableResourceData? CurrentLevelData
    {
        get
        {
            var rows = DataManager.Required.DataCaches.Resource.Values;

            // The value collection's own enumerator: a struct, so the per-frame read allocates nothing.
            foreach (var row in rows)
            {
                if (row.ResourceType == Record.ResourceType && row.Level == Record.Level)
                {
                    return row;
                }
            }

            return null;
        }
    }

    public double PastSeconds => (TimeHelper.UtcNow - LastAccess).TotalSeconds;

    /// <summary>The produce since the last collection at the table's base rate, not capped.</summary>
    public double AcquirableQuantity => MovableBuildingRules.Produced(LastAccess, TimeHelper.UtcNow, CurrentLevelData?.QuantityPerHour ?? 0);

    /// <summary>Built, more than the pause since the last collection, and something produced.</summary>
    public bool Acquirable => MovableBuildingRules.Collectable(Record.Level, LastAccess, TimeHelper.UtcNow, CurrentLevelData?.QuantityPerHour ?? 0);

    /// <summary>The produce has reached the table's base maximum; never for a level without one.</summary>
    public bool Full => CurrentLevelData is { MaxQuantity: >= 1 } level && AcquirableQuantity >= level.MaxQuantity;

    /// <summary>The hourly rate with the owner's production bonuses; 0 without the owner.</summary>
    public int QuantityPerHour => UserCenter.Active?.OptionValueCenter.GetResourceQuantityPerHour(this) ?? 0;

    /// <summary>The storage with the owner's storage bonuses; 0 without the owner.</summary>
    public int MaxStorageQuantity => UserCenter.Active?.OptionValueCenter.GetResourceMaxStorageQuantity(this) ?? 0;

    /// <summary>Hours from empty to full at the bonus-raised figures; 0 without production.</summary>
    public double RequiredTimeFullQuantity => QuantityPerHour < 1 ? 0 : (double)MaxStorageQuantity / QuantityPerHour;

    /// <summary>Until the field is full at the bonus-raised figures; zero while not built, negative once passed.</summary>
    public TimeSpan RemainTimeToAcquirableMaxQuantity => Record.Level <= 0
        ? TimeSpan.Zero
        : LastAccess + TimeSpan.FromHours(RequiredTimeFullQuantity) - TimeHelper.UtcNow;

    /// <summary>The quest dialog played when the field is selected and nothing more urgent applies; empty for another kind.</summary>
    public string DialogActionName => Data?.MovableBuildingLevelType switch
    {
        MovableBuildingLevelType.FoodResource => "FoodResourceMenu",
        MovableBuildingLevelType.IronResource => "IronResourceMenu",
        MovableBuildingLevelType.StoneResource => "StoneResourceMenu",
        MovableBuildingLevelType.WoodResource => "WoodResourceMenu",
        _ => string.Empty,
    };

    private DateTime LastAccess => ServerTime.AsUtc(Record.LastAccessTime);
}
