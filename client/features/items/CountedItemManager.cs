using Varnis.Data;

namespace Varnis.Client;

/// <summary>
/// The shape of the item and premium item managers: owned items announced as new before they are announced as
/// changed, a deleted record removing its item (which says so at once), and one unowned dummy per table row so that
/// any item can be shown through the same object.
/// </summary>
public abstract class CountedItemManager<TRecord, T, TRow>() : RecordManager<TRecord, T>(announcesRemovals: true, announcesCreations: true)
    where TRecord : class
    where T : class, IRecordHolder<TRecord>, ICountedItem
    where TRow : BaseData
{
    private readonly List<T> _dummies = [];
    private readonly Dictionary<long, CachedUserValue> _cached = [];

    /// <summary>One unowned item per table row, in table order.</summary>
    public IReadOnlyList<T> Dummies => _dummies;

    public override void Reset()
    {
        base.Reset();
        _dummies.Clear();
        _cached.Clear();
    }

    /// <summary>Makes one dummy (a record of zeros) per row of the table, in table order.</summary>
    public void BuildDummies()
    {
        _dummies.Clear();
        _cached.Clear();
        foreach (var row in Table?.Values ?? Enumerable.Empty<TRow>())
        {
            _dummies.Add(CreateDummy(row));
        }
    }

    public T? FindByDataKeyInDummies(long key) => _dummies.FirstOrDefault(dummy => dummy.DataKey == key);

    /// <summary>
    /// The player's owned items in order of arrival, then the dummy of every row the player does not own, in table
    /// order. The list is kept per player until a merge or a reset may change it; a list once handed out is never
    /// refilled (a change makes a new one), so that lookups may nest and a caller may keep what it was given.
    /// </summary>
    public override IReadOnlyList<T> FindAllByUser(long userInstanceId)
    {
        if (!_cached.TryGetValue(userInstanceId, out var cache))
        {
            cache = new CachedUserValue();
            _cached[userInstanceId] = cache;
        }

        return cache.Kept ?? cache.Keep(Build(userInstanceId));
    }

    /// <summary>Makes sure the player has a kept list, to be built at its first look-up.</summary>
    public void CreateCache(long userInstanceId) => _cached.TryAdd(userInstanceId, new CachedUserValue());

    public override void Upsert(IEnumerable<TRecord>? records)
    {
        base.Upsert(records);
        // Any merge may add, remove, re-key or re-own an item: every kept list is built anew at its next look-up.
        foreach (var cache in _cached.Values)
        {
            cache.MarkChanged();
        }
    }

    private List<T> Build(long userInstanceId)
    {
        // Windows read this list several times a frame: plain loops, no iterators.
        var all = All;
        var found = new List<T>(all.Count + _dummies.Count);
        HashSet<long>? ownedKeys = null;
        foreach (var item in all)
        {
            if (OwnerOf(item.Record) != userInstanceId)
            {
                continue;
            }

            found.Add(item);
            if (item.DataKey is not 0 and var key)
            {
                (ownedKeys ??= []).Add(key);
            }
        }

        foreach (var dummy in _dummies)
        {
            if (ownedKeys is null || !ownedKeys.Contains(dummy.DataKey))
            {
                found.Add(dummy);
            }
        }

        return found;
    }

    /// <summary>The item table, or none before the data service runs.</summary>
    protected abstract DataCache<TRow>? Table { get; }

    protected abstract T CreateDummy(TRow row);

    protected override void OnRemoving(T value) => value.Dispose();

    /// <summary>The list a player's look-up last built, and whether a merge since may have changed it.</summary>
    public sealed class CachedUserValue
    {
        private IReadOnlyList<T> values = [];
        private bool changed = true;

        /// <summary>The kept list, or none when a merge since it was built may have changed it.</summary>
        public IReadOnlyList<T>? Kept => changed ? null : values;

        public void MarkChanged() => changed = true;

        public IReadOnlyList<T> Keep(IReadOnlyList<T> built)
        {
            values = built;
            changed = false;
            return built;
        }
    }
}
