using Core;
using Varnis.Shared.DataRecords;

namespace Varnis.Client;

/// <summary>
/// The local player's relations, one per other player: each record is filed under the other player of its
/// direction. A deleted record of either direction drops the whole relation.
/// </summary>
public sealed class FriendManager : IRecordManager
{
    private readonly Dictionary<long, Friend> _indexed = [];
    private readonly List<long> _dirties = [];
    private readonly List<Friend> _announced = [];

    private readonly EventHandlers<IReadOnlyList<Friend>> _upserted = new();

    public event Action<IReadOnlyList<Friend>>? OnUpsert
    {
        add => _upserted.Add(value);
        remove => _upserted.Remove(value);
    }

    public Logging Logger { get; private set; } = new(nameof(FriendManager));

    public IEnumerable<Friend> All => _indexed.Values;

    public void Initialize(IReporter? reporter) => Logger = new Logging(nameof(FriendManager), reporter);

    public void Reset()
    {
        _indexed.Clear();
        _dirties.Clear();
        _upserted.Clear();
    }

    public void Upsert(IEnumerable<FriendDataRecord>? records)
    {
        if (records is null)
        {
            return;
        }

        var merged = records as IReadOnlyCollection<FriendDataRecord> ?? [.. records];
        if (merged.Count == 0)
        {
            return;
        }

        var me = My.UserInstanceId;
        foreach (var record in merged)
        {
            if (record.UserInstanceId == me)
            {
                Merge(record.TargetUserInstanceId, record, mine: true);
            }
        }

        foreach (var record in merged)
        {
            if (record.TargetUserInstanceId == me && record.UserInstanceId != me)
            {
                Merge(record.UserInstanceId, record, mine: false);
            }
        }

        DataRecordDumper.Dump(Logger, merged);
    }

    /// <summary>Announces the relations touched since the last publishing, also when every one of them was dropped.</summary>
    public void Shout()
    {
        if (_dirties.Count == 0)
        {
            return;
        }

        _announced.Clear();
        foreach (var key in _dirties)
        {
            if (_indexed.TryGetValue(key, out var friend))
            {
                _announced.Add(friend);
            }
        }

        _dirties.Clear();
        foreach (var friend in _announced)
        {
            friend.Shout();
        }

        _upserted.Raise(_announced);
    }

    public Friend? FindByTargetUserInstanceId(long userInstanceId) => _indexed.GetValueOrDefault(userInstanceId);

    public IEnumerable<Friend> FindBlocksByUserInstanceId(long userInstanceId) =>
        All.Where(friend => friend.Record?.UserInstanceId == userInstanceId && friend.Blocked);

    /// <summary>Every friend; the store holds only the local player's relations, so the id does not filter.</summary>
    public IEnumerable<Friend> FindFriedsByUserInstanceId(long userInstanceId) => All.Where(static friend => friend.IsFriend);

    /// <summary>Every request the local player sent; the id does not filter, as above.</summary>
    public IEnumerable<Friend> FindRequestFriedsByUserInstanceId(long userInstanceId) => All.Where(static friend => friend.Following);

    private void Merge(long key, FriendDataRecord record, bool mine)
    {
        if (_indexed.TryGetValue(key, out var held))
        {
            if (record.Deleted)
            {
                _indexed.Remove(key);
                _dirties.Remove(key);
            }
            else if (mine)
            {
                held.Record = record;
            }
            else
            {
                held.TargetRecord = record;
            }
        }
        else if (!record.Deleted)
        {
            _indexed[key] = mine
                ? new Friend(record, null)
                : new Friend(null, record);
        }

        if (!_dirties.Contains(key))
        {
            _dirties.Add(key);
        }
    }
}
