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

    /// <summary>One unowned item per table row, in table order.</summary>
    public IReadOnlyList<T> Dummies => _dummies;

    public override void Reset()
    {
        base.Reset();
        _dummies.Clear();
    }

    /// <summary>Makes one dummy (a record of zeros) per row of the table, in table order.</summary>
    public void BuildDummies()
    {
        _dummies.Clear();
        foreach (var row in Table?.Values ?? Enumerable.Empty<TRow>())
        {
            _dummies.Add(CreateDummy(row));
        }
    }

    public T? FindByDataKeyInDummies(long key) => _dummies.FirstOrDefault(dummy => dummy.DataKey == key);

    /// <summary>
    /// The player's owned items in order of arrival, then the dummy of every row the player does not own, in table
    /// order: a new list on every call, so that lookups may nest.
    /// </summary>
    public override IReadOnlyList<T> FindAllByUser(long userInstanceId)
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
}
