using System.Globalization;
using Core;
using Varnis.Data;
using Varnis.Shared;
using Varnis.Shared.DataRecords;

namespace Varnis.Client;

/// <summary>
/// What the model objects of every movable kind have alike: the rows their record points to, their names, the
/// level seen at the last publishing, their focus events, and their owner and worker centers.
/// </summary>
public abstract class MovableBuilding<TSelf, TRecord> : RecordObject<TSelf, TRecord>
    where TSelf : MovableBuilding<TSelf, TRecord>
    where TRecord : class, IMovableBuildingRecord
{
    private int _scheduleStartLevel;

    protected MovableBuilding(TRecord record, IReporter? reporter, ConstructionTargetType targetType)
        : base(record, record.InstanceId, reporter)
    {
        ConstructionTargetType = targetType;
        ScheduleStartLevel = record.Level;
    }

    public event Action<TSelf, bool>? OnFocus;

    public event Action<TSelf>? OnUnfocus;

    public IMovableBuildingRecord MovableRecord => Record;

    /// <summary>The building as a super building, once made.</summary>
    internal SuperBuilding? Wrapper { get; set; }

    public ConstructionTargetType ConstructionTargetType { get; }

    public abstract MovableBuildingConstructWorkerCenter ConstructWorker { get; }

    public abstract MovableBuildingUserCenter Owner { get; }

    /// <summary>The kind's row, or none.</summary>
    public MovableBuildingData? Data => DataManager.Required.DataCaches.MovableBuilding.Find(Record.Key);

    /// <summary>The row of the slot the building stands in, or none.</summary>
    public MovableBuildingSlotData? SlotData => DataManager.Required.DataCaches.MovableBuildingSlot.Find(Record.MovableBuildingSlotDataKey);

    public string Name => Data?.DisplayName is { } key ? LocaleStringSystem.Text(key) : string.Empty;

    public string DisplayName => Name;

    /// <summary>"Lv.{0} {1}" with the level and the name; empty without a name.</summary>
    public string DisplayNameWithLevel => Data?.DisplayName is null ? string.Empty : string.Format(CultureInfo.CurrentCulture, "Lv.{0} {1}", Record.Level, Name);

    /// <summary>A construction worker is at work on the building.</summary>
    public bool Scheduling => ConstructWorker.Doing;

    /// <summary>The level as of the last publishing; between an upsert and the next publishing, the level before the upsert.</summary>
    public int ScheduleStartLevel
    {
        get => _scheduleStartLevel;
        private set => _scheduleStartLevel = value;
    }

    public void Focus(bool select) => OnFocus?.Invoke((TSelf)this, select);

    public void Unfocus() => OnUnfocus?.Invoke((TSelf)this);

    public override void Shout()
    {
        ScheduleStartLevel = Record.Level;
        base.Shout();
    }
}
