using Core;
using Varnis.Data;
using Varnis.Shared.DataRecords;

namespace Varnis.Client;

/// <summary>
/// A resource field seen from the gathering side: what it holds since it was last emptied (capped at its level's
/// storage, in whole units), whether collecting it is worth it, and notices when it becomes worth it and when a
/// collection went through; focus notices by resource type.
/// </summary>
public sealed class ResourceBuilding : RecordObject<ResourceBuilding, MovableResourceDataRecord>
{
    /// <summary>Collecting waits at least this long after the field was last emptied.</summary>
    public const long GainEnableSeconds = 60;

    private DateTime _previousAccessTime;

    public ResourceBuilding(MovableResourceDataRecord record, IReporter? reporter)
        : base(record, record.InstanceId, reporter)
    {
        _previousAccessTime = record.LastAccessTime;
        PointCenter = new ResourceBuildingPointCenter(this);
    }

    public event Action<ResourceBuilding>? OnAcquireEnable;

    public event Action<ResourceBuilding>? OnAcquireComplete;

    public event Action<ResourceBuilding>? OnFoodTypeFocus;

    public event Action<ResourceBuilding>? OnWoodTypeFocus;

    public event Action<ResourceBuilding>? OnIronTypeFocus;

    public event Action<ResourceBuilding>? OnStoneTypeFocus;

    public event Action<ResourceBuilding>? OnFoodTypeUnfocus;

    public event Action<ResourceBuilding>? OnWoodTypeUnfocus;

    public event Action<ResourceBuilding>? OnIronTypeUnfocus;

    public event Action<ResourceBuilding>? OnStoneTypeUnfocus;

    public ResourceBuildingPointCenter PointCenter { get; }

    public int Level => Record.Level;

    public ResourceType ResourceType => Record.ResourceType;

    /// <summary>The level rows of the field's resource.</summary>
    public IEnumerable<MovableResourceData> ResourceList =>
        DataManager.Required.DataCaches.Resource.Values.Where(row => row.ResourceType == Record.ResourceType);

    public MovableResourceData? CurrentLevelData => ResourceList.FirstOrDefault(row => row.Level == Record.Level);

    /// <summary>How many level rows the resource has.</summary>
    public int MaxLevel => ResourceList.Count();

    public MovableResourceData? NextLevelData => ResourceList.FirstOrDefault(row => row.Level == Math.Min(MaxLevel, Record.Level + 1));

    /// <summary>The power the next level adds; 0 without both rows.</summary>
    public int LevelUpAcquirePower => NextLevelData is { } next && CurrentLevelData is { } current ? next.Power - current.Power : 0;

    /// <summary>Seconds since the field was last emptied; negative while the clock runs behind that time.</summary>
    public double PastTime => (TimeHelper.UtcNow - ServerTime.AsUtc(Record.LastAccessTime)).TotalSeconds;

    /// <summary>The whole units produced since the field was last emptied, at most its storage; 0 without a level row.</summary>
    public long AcquirableQuantity => CurrentLevelData is { } row
        ? Math.Min(row.MaxQuantity, (long)Math.Floor(PastTime / 3600d * row.QuantityPerHour))
        : 0;

    public bool NeedUpdate => AcquirableQuantity > 0 && PastTime > GainEnableSeconds;

    public bool GainEnableState => NeedUpdate;

    /// <summary>How long the notice waits: the gain-enable time, or the hourly rate divided by 3600 when that is longer.</summary>
    public TimeSpan RequireTimeForOneUnit => TimeSpan.FromSeconds(Math.Max(GainEnableSeconds, (CurrentLevelData?.QuantityPerHour ?? 0) / 3600));

    public string ResourceBuildingName => Record.ResourceType switch
    {
        ResourceType.Food => "build_farm_01",
        ResourceType.Wood => "build_lumberyard_01",
        ResourceType.Iron => "build_ironmine_01",
        ResourceType.Stone => "build_quarry_01",
        _ => throw NotAResource(),
    };

    /// <summary>Looks at the gainable state once, as every publishing does.</summary>
    public void Begin() => UpdateGainableState();

    /// <summary>A deleted field publishes nothing.</summary>
    public override void Shout()
    {
        if (Record.Deleted)
        {
            return;
        }

        UpdateGainableState();
        base.Shout();
    }

    public void Focus() => (Record.ResourceType switch
    {
        ResourceType.Food => OnFoodTypeFocus,
        ResourceType.Wood => OnWoodTypeFocus,
        ResourceType.Iron => OnIronTypeFocus,
        ResourceType.Stone => OnStoneTypeFocus,
        _ => throw NotAResource(),
    })?.Invoke(this);

    public void Unfocus() => (Record.ResourceType switch
    {
        ResourceType.Food => OnFoodTypeUnfocus,
        ResourceType.Wood => OnWoodTypeUnfocus,
        ResourceType.Iron => OnIronTypeUnfocus,
        ResourceType.Stone => OnStoneTypeUnfocus,
        _ => throw NotAResource(),
    })?.Invoke(this);

    // Gainable now: say so and leave any waiting notice be. Otherwise note a collection seen since the last look, and
    // queue one notice for when the next unit could be collected; it is raised without looking again.
    private void UpdateGainableState()
    {
        if (NeedUpdate)
        {
            OnAcquireEnable?.Invoke(this);
            return;
        }

        if (Record.LastAccessTime != _previousAccessTime)
        {
            OnAcquireComplete?.Invoke(this);
            _previousAccessTime = Record.LastAccessTime;
        }

        Reserver.Cancel(this);
        Reserver.Add(this, () => OnAcquireEnable?.Invoke(this), RequireTimeForOneUnit);
    }

    private NotImplementedException NotAResource() => new($"A resource field of resource type {Record.ResourceType}.");
}
