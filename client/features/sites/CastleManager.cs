using Core;
using Varnis.Shared.DataRecords;
using Varnis.Shared.HexLibrary;

namespace Varnis.Client;

/// <summary>
/// Every castle the client knows, found by id, by owner and by tile: each castle is registered in the tile index on
/// its four tiles when it is made, re-registered when it moves and taken off when it is removed. Changes are
/// published in whole batches. A castle whose owner is not known yet is held back from <see cref="All"/> and from
/// the notices until the owner is known. The castles also react to alliance, mark and battle-result changes.
/// </summary>
public sealed class CastleManager : IRecordManager
{
    private readonly List<Castle> _castlesOnChangedTile = [];
    private readonly PendingList<Castle> _dirties = new();
    private readonly PendingList<Castle> _discards = new();
    private readonly Dictionary<long, Castle> _indexed = [];
    private readonly Dictionary<long, Castle> _indexed2 = [];
    private readonly List<Castle> _values = [];
    private readonly List<Castle> _withheld = [];
    private readonly Dictionary<Castle, long> _ownerKeys = new(ReferenceEqualityComparer.Instance);
    private readonly CastleReactions _reactions;
    private readonly EventHandlers<IReadOnlyList<Castle>> _upserted = new();
    private readonly EventHandlers<IReadOnlyList<Castle>> _removed = new();

    public CastleManager() => _reactions = new CastleReactions(this);

    public event Action<IReadOnlyList<Castle>>? OnUpsert
    {
        add => _upserted.Add(value);
        remove => _upserted.Remove(value);
    }

    public event Action<IReadOnlyList<Castle>>? OnRemove
    {
        add => _removed.Add(value);
        remove => _removed.Remove(value);
    }

    public event Action<IReadOnlyList<Castle>>? OnTileIndexChanged;

    public Logging Logger { get; private set; } = new(nameof(CastleManager));

    public ListView<Castle> All => new(_values);

    public void Initialize(IReporter? reporter)
    {
        Logger = new Logging(nameof(CastleManager), reporter);
        if (GameManager.Required.Managers is { } managers)
        {
            _reactions.Subscribe(managers);
        }
    }

    public void Reset()
    {
        _castlesOnChangedTile.Clear();
        _dirties.Clear();
        _discards.Clear();
        _indexed.Clear();
        _indexed2.Clear();
        _values.Clear();
        _withheld.Clear();
        _ownerKeys.Clear();
        _upserted.Clear();
        _removed.Clear();
        OnTileIndexChanged = null;
    }

    public Castle? FindByInstanceId(long iid) => _indexed.GetValueOrDefault(iid);

    /// <summary>The player's castle.</summary>
    public Castle? FindByUser(long userInstanceId) => _indexed2.GetValueOrDefault(userInstanceId);

    /// <summary>The castle whose footprint holds the tile.</summary>
    public Castle? FindByHex(Hex hex) => GridIndexer.Find<Castle>(hex);

    public Castle? FindByCenterHex(Hex hex) => GridIndexer.Find<Castle>(hex);

    public Castle? FindByAllianceInstanceId(long allianceInstanceId) =>
        _values.FirstOrDefault(castle => castle.UserCenter.Active is { } owner && owner.Record.AllianceInstanceId == allianceInstanceId);

    public Castle? FindByUserTitleDataKey(long key) => _values.FirstOrDefault(castle => castle.Record.UserTitleDataKey == key);

    /// <summary>Merges one reply's castle records; a castle given twice is marked once.</summary>
    public void Upsert(IEnumerable<CastleDataRecord>? records)
    {
        if (records is null)
        {
            return;
        }

        var merged = records as IReadOnlyCollection<CastleDataRecord> ?? [.. records];
        if (merged.Count == 0)
        {
            return;
        }

        // A reply's records come as an array, walked without boxing an enumerator.
        if (merged is CastleDataRecord[] array)
        {
            foreach (var record in array)
            {
                Mark(record);
            }
        }
        else
        {
            foreach (var record in merged)
            {
                Mark(record);
            }
        }

        DataRecordDumper.Dump(Logger, merged);
    }

    /// <summary>Merges one record: an unknown castle is made unless deleted or ownerless; a deleted one is removed.</summary>
    private void Mark(CastleDataRecord record)
    {
        if (Upsert(record) is { } castle)
        {
            _dirties.Add(castle);
        }
    }

    public Castle? Upsert(CastleDataRecord record)
    {
        ArgumentNullException.ThrowIfNull(record);
        if (!_indexed.TryGetValue(record.InstanceId, out var castle))
        {
            return record.Deleted || record.UserInstanceId == 0 ? null : AddNew(record);
        }

        castle.Refresh(record);
        if (record.Deleted)
        {
            Remove(castle);
        }
        else if (_ownerKeys.GetValueOrDefault(castle) != record.UserInstanceId)
        {
            // A castle that changed hands is found under its new owner at once.
            Unindex(castle);
            Index(castle);
        }

        return castle;
    }

    public void Shout()
    {
        Readmit();
        WithholdOwnerless();
        if (_dirties.Count > 0)
        {
            foreach (var castle in _dirties.Items)
            {
                castle.Shout();
            }

            _dirties.Announce(_upserted);
        }

        if (_castlesOnChangedTile.Count > 0)
        {
            OnTileIndexChanged?.Invoke(_castlesOnChangedTile);
            _castlesOnChangedTile.Clear();
        }

        if (_discards.Count > 0)
        {
            _discards.Announce(_removed);
        }
    }

    private static void Register(Castle castle, Hex anchor)
    {
        foreach (var hex in Castle.Footprint(anchor))
        {
            GridIndexer.Add(hex, castle);
        }
    }

    private static void Unregister(Castle castle, Hex anchor)
    {
        foreach (var hex in Castle.Footprint(anchor))
        {
            GridIndexer.Remove(hex, castle);
        }
    }

    private Castle AddNew(CastleDataRecord record)
    {
        var castle = new Castle(record, Logger.Reporter);
        castle.TileCenter.OnTileIndexChanged += OnCastleTileChanged;
        _values.Add(castle);
        Register(castle, castle.Hex);
        Index(castle);
        return castle;
    }

    private void Index(Castle castle)
    {
        _indexed[castle.Record.InstanceId] = castle;
        _indexed2[castle.Record.UserInstanceId] = castle;
        _ownerKeys[castle] = castle.Record.UserInstanceId;
    }

    // Only the castle's own entries go: a newer castle of the same owner keeps the owner's.
    private void Unindex(Castle castle)
    {
        if (_indexed.TryGetValue(castle.Record.InstanceId, out var byId) && ReferenceEquals(byId, castle))
        {
            _indexed.Remove(castle.Record.InstanceId);
        }

        if (_ownerKeys.Remove(castle, out var owner) && _indexed2.TryGetValue(owner, out var byOwner) && ReferenceEquals(byOwner, castle))
        {
            _indexed2.Remove(owner);
        }
    }

    private void Remove(Castle castle)
    {
        if (_discards.Contains(castle))
        {
            return;
        }

        castle.Removed = true;
        _discards.Add(castle);
        _dirties.Remove(castle);
        Unregister(castle, castle.Hex);
        Unindex(castle);
        _values.Remove(castle);
        _withheld.Remove(castle);
    }

    // A castle held back for want of its owner comes back once the owner's record has arrived.
    // A castle whose owner is gone from the users is held back until the owner is known again.
    private void WithholdOwnerless()
    {
        var i = 0;
        while (i < _dirties.Count)
        {
            var castle = _dirties.Items[i];
            if (castle.UserCenter.Active is not null || castle.Removed)
            {
                i++;
                continue;
            }

            _dirties.Remove(castle);
            if (_values.Remove(castle))
            {
                _withheld.Add(castle);
            }
        }
    }

    private void Readmit()
    {
        for (var i = _withheld.Count - 1; i >= 0; i--)
        {
            var castle = _withheld[i];
            if (castle.UserCenter.Active is not null)
            {
                _withheld.RemoveAt(i);
                _values.Add(castle);
                _dirties.Add(castle);
            }
        }
    }

    // A removed castle is not registered on the tile its deleted record brings: it would stand there as a ghost.
    private void OnCastleTileChanged(Castle castle)
    {
        if (castle.Removed)
        {
            return;
        }

        Unregister(castle, castle.PrevHex);
        Unindex(castle);
        Register(castle, castle.Hex);
        Index(castle);
        _castlesOnChangedTile.Add(castle);
    }
}
