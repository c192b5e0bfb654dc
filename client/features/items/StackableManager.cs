using Core;
using Varnis.Data;
using Varnis.Shared.DataRecords;

namespace Varnis.Client;

/// <summary>
/// Every owned item the client knows, with a dummy per item row. A publishing that brings a gacha ticket tells the hub
/// first; one that brings changed items tells it after announcing them.
/// </summary>
public sealed class StackableManager : CountedItemManager<StackableDataRecord, Stackable, StackableData>
{
    public const long LowGachaItemKey = 500001;
    public const long HighGachaItemKey = 500002;

    // The hero pieces by hero, and each player's first owned item of each row, found again after a merge or a reset:
    // every hero row of a list asks for its hero's pieces, and every item row and counter for its item.
    private readonly Dictionary<long, Stackable> _heroPieces = [];
    private readonly Dictionary<(long User, long Item), Stackable> _owned = [];
    private long _merges;
    private long _piecesAt = -1;
    private long _ownedAt = -1;

    /// <summary>The player's owned item of that row, or none.</summary>
    public Stackable? FindByItemKey(long userInstanceId, long itemKey)
    {
        if (_ownedAt != _merges)
        {
            _owned.Clear();
            foreach (var item in All)
            {
                if (item.Data is { } row)
                {
                    _owned.TryAdd((item.Record.UserInstanceId, row.Key), item);
                }
            }

            _ownedAt = _merges;
        }

        return _owned.GetValueOrDefault((userInstanceId, itemKey));
    }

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

    /// <summary><see cref="FindHeroPiece"/> of every hero unit at once, by unit key: a snapshot made in one pass.</summary>
    public Dictionary<long, Stackable> FindHeroPieces()
    {
        var pieces = new Dictionary<long, Stackable>();
        FindHeroPieces(pieces);
        return pieces;
    }

    /// <summary>As <see cref="FindHeroPieces()"/>, into a dictionary the caller keeps: emptied, then filled.</summary>
    public void FindHeroPieces(Dictionary<long, Stackable> pieces)
    {
        pieces.Clear();
        foreach (var item in All)
        {
            if (item.Data is { Type: StackableEffecType.Fragment } && item.HeroPieceCenter.HeroUnitData is { } unit)
            {
                pieces.TryAdd(unit.Key, item);
            }
        }
    }

    /// <summary>The first owned hero-piece item (any owner) whose hero has the key <paramref name="unitDataKey"/>, or none.</summary>
    public Stackable? FindHeroPiece(long unitDataKey)
    {
        if (_piecesAt != _merges)
        {
            FindHeroPieces(_heroPieces);
            _piecesAt = _merges;
        }

        return _heroPieces.GetValueOrDefault(unitDataKey);
    }

    public override void Reset()
    {
        _merges++;
        base.Reset();
    }

    protected override Stackable? UpsertOne(StackableDataRecord record)
    {
        _merges++;
        return base.UpsertOne(record);
    }

    public override void Shout()
    {
        if (AnyGachaItem(PendingFreshes) || AnyGachaItem(PendingDirties))
        {
            GameStateHelper.ChangeGachaItemCount();
        }

        base.Shout();
    }

    // A loop, not a query: publishing runs every frame.
    private static bool AnyGachaItem(IReadOnlyList<Stackable> items)
    {
        for (var i = 0; i < items.Count; i++)
        {
            if (items[i].Record.Key is LowGachaItemKey or HighGachaItemKey)
            {
                return true;
            }
        }

        return false;
    }

    protected override DataCache<StackableData>? Table => ItemTables.Caches.Stackable;

    protected override Stackable CreateDummy(StackableData row) => new(row, new StackableDataRecord(), Logger.Reporter);

    protected override void AfterUpsertAnnounced() => GameStateHelper.ChangeStackable();

    protected override long KeyOf(StackableDataRecord record) => record.InstanceId;

    protected override long OwnerOf(StackableDataRecord record) => record.UserInstanceId;

    protected override bool Removes(StackableDataRecord record) => record.Deleted;

    protected override Stackable Create(StackableDataRecord record, IReporter? reporter) =>
        new(ItemTables.Caches.Stackable.Find(record.Key), record, reporter);
}
