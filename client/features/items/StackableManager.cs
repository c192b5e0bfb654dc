using Core;
using Varnis.Data;
using Varnis.Shared.DataRecords;

namespace Varnis.Client;

/// <summary>
/// Every owned item the client knows, plus one unowned dummy per item row so that any item can be shown through the
/// same object. New items are announced before changed ones; a deleted record removes its item, which says so at
/// once (<see cref="Stackable.OnDispose"/>) and is announced as changed, then removed, at the next publishing.
/// </summary>
public sealed class StackableManager() : RecordManager<StackableDataRecord, Stackable>(announcesRemovals: true, announcesCreations: true)
{
    public const long LowGachaItemKey = 500001;
    public const long HighGachaItemKey = 500002;

    private readonly List<Stackable> _dummies = [];

    /// <summary>One unowned item per item row, in table order.</summary>
    public IReadOnlyList<Stackable> Dummies => _dummies;

    public override void Reset()
    {
        base.Reset();
        _dummies.Clear();
    }

    /// <summary>Makes one dummy (a record of zeros) per row of the item table, in table order.</summary>
    public void BuildDummies()
    {
        _dummies.Clear();
        foreach (var row in ItemTables.Caches?.Stackable.Values ?? Enumerable.Empty<StackableData>())
        {
            _dummies.Add(new Stackable(row, new StackableDataRecord(), Logger.Reporter));
        }
    }

    /// <summary>The player's owned item of that row, or none.</summary>
    public Stackable? FindByItemKey(long userInstanceId, long itemKey) =>
        All.FirstOrDefault(item => item.Record.UserInstanceId == userInstanceId && item.Data?.Key == itemKey);

    public Stackable? FindByDataKeyInDummies(long key) => _dummies.FirstOrDefault(dummy => dummy.Data?.Key == key);

    /// <summary>The first owned item of that row (any owner), else its dummy; none, reported, when the table has no such row.</summary>
    public Stackable? FindByDataKeyInValueAndDummies(long key)
    {
        var found = All.FirstOrDefault(item => item.Data?.Key == key) ?? FindByDataKeyInDummies(key);
        if (found is null)
        {
            ItemTables.NotExist("Stackable " + key);
        }

        return found;
    }

    /// <summary>The first owned hero-piece item (any owner) whose hero has the key <paramref name="unitDataKey"/>, or none.</summary>
    public Stackable? FindHeroPiece(long unitDataKey) =>
        All.FirstOrDefault(item => item.Data is { Type: StackableEffecType.Fragment } && item.HeroPieceCenter.HeroUnitData?.Key == unitDataKey);

    /// <summary>
    /// The player's owned items in order of arrival, then the dummy of every row the player does not own, in table
    /// order: a new list on every call, so that lookups may nest.
    /// </summary>
    public override IReadOnlyList<Stackable> FindAllByUser(long userInstanceId)
    {
        var owned = All.Where(item => item.Record.UserInstanceId == userInstanceId).ToList();
        var ownedKeys = owned.Where(item => item.Data is not null).Select(item => item.Data!.Key).ToHashSet();
        owned.AddRange(_dummies.Where(dummy => !ownedKeys.Contains(dummy.DataKey)));
        return owned;
    }

    public override void Shout()
    {
        if (PendingFreshes.Concat(PendingDirties).Any(item => item.Record.Key is LowGachaItemKey or HighGachaItemKey))
        {
            GameStateHelper.ChangeGachaItemCount();
        }

        base.Shout();
    }

    protected override void AfterUpsertAnnounced() => GameStateHelper.ChangeStackable();

    protected override void OnRemoving(Stackable value) => value.Dispose();

    protected override long KeyOf(StackableDataRecord record) => record.InstanceId;

    protected override long OwnerOf(StackableDataRecord record) => record.UserInstanceId;

    protected override bool Removes(StackableDataRecord record) => record.Deleted;

    protected override Stackable Create(StackableDataRecord record, IReporter? reporter) =>
        new(ItemTables.Caches?.Stackable.Find(record.Key), record, reporter);
}
