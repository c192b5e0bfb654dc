using Core;
using Varnis.Data;

namespace Varnis.Client;

/// <summary>
/// The locked or the spoiled slot groups of the table, made once the tables are loaded, and the announcement of
/// those found open: when the slot group manager publishes their records (a record sent again announces its group
/// again), and all open ones on every return to the city.
/// </summary>
public abstract class MovableBuildingStaticGroupManager<TGroup>(string prefix) : IRecordManager
    where TGroup : MovableBuildingStaticGroup<TGroup>
{
    private readonly List<TGroup> _values = [];
    private readonly List<TGroup> _unlocks = [];

    public event Action<IReadOnlyList<TGroup>>? OnUnlock;

    public Logging Logger { get; private set; } = new(typeof(TGroup).Name + "Manager", (IReporter?)null);

    public IReadOnlyList<TGroup> All => _values;

    public virtual void Initialize(IReporter? reporter)
    {
        Logger = new Logging(TypeNames.Of(GetType()), reporter);

        // The hub keeps one handler whatever the number of resets; the slot group manager drops its own on reset.
        GameStateHelper.OnSubSceneChanged -= OnSubSceneChanged;
        GameStateHelper.OnSubSceneChanged += OnSubSceneChanged;
        if (GameManager.Required.Managers.MovableBuildingSlotGroupManager is { } groups)
        {
            groups.OnUpsert -= OnGroupsUpserted;
            groups.OnUpsert += OnGroupsUpserted;
        }
    }

    /// <summary>One group per table row of the manager's kind, in the table's order.</summary>
    public void Build()
    {
        var rows = DataManager.Required.DataCaches.MovableBuildingSlotGroup.Values;

        foreach (var row in rows)
        {
            if (row.SlotGroupType.ToString().StartsWith(prefix, StringComparison.Ordinal))
            {
                _values.Add(Create(row, Logger.Reporter));
            }
        }
    }

    public void Reset()
    {
        _values.Clear();
        _unlocks.Clear();
        OnUnlock = null;
    }

    public TGroup? FindByDataKey(long key) => _values.Find(group => group.Data.Key == key);

    public void Shout()
    {
        if (_unlocks.Count == 0)
        {
            return;
        }

        foreach (var group in _unlocks)
        {
            group.Unlock();
        }

        OnUnlock?.Invoke(_unlocks);
        _unlocks.Clear();
    }

    protected abstract TGroup Create(MovableBuildingSlotGroupData row, IReporter? reporter);

    private void OnGroupsUpserted(IReadOnlyList<MovableBuildingSlotGroup> opened)
    {
        foreach (var record in opened)
        {
            if (FindByDataKey(record.Record.Key) is { } group)
            {
                _unlocks.Add(group);
            }
        }
    }

    private void OnSubSceneChanged(SubScene subScene)
    {
        if (subScene is not LobbySubScene)
        {
            return;
        }

        _unlocks.AddRange(_values.Where(static group => group.IsUnlocked));
        Shout();
    }
}
