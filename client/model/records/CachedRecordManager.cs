using Varnis.Client.Records;

namespace Varnis.Client;

/// <summary>
/// The shape of the kinds kept in the record cache. A lookup that misses takes a fresh cached copy (held, not
/// announced); otherwise the id is reported to the server at the next publishing, once per id, unless a merge
/// resolves it first. Every merged record is written to the cache.
/// </summary>
public abstract class CachedRecordManager<TRecord, TDocument, T>(string kindName, bool announcesRemovals = false, bool announcesCreations = false)
    : RecordManager<TRecord, T>(announcesRemovals, announcesCreations)
    where TRecord : class, new()
    where TDocument : CachedRecord<TRecord>, new()
    where T : class, IRecordHolder<TRecord>
{
    private readonly List<long> _expireds = [];
    private readonly HashSet<long> _expiredSet = [];

    // Filled and emptied at each publishing: a lookup that misses in every frame (a withheld castle's owner) reports
    // its id at every pass, which then makes nothing.
    private readonly List<(string Kind, long InstanceId)> _reported = [];

    /// <summary>The name the missing ids are reported under ("User", "Alliance"...).</summary>
    public string KindName { get; } = kindName;

    public override T? FindByInstanceId(long iid)
    {
        if (iid == 0)
        {
            return null;
        }

        if (base.FindByInstanceId(iid) is { } held)
        {
            return held;
        }

        if (DataManager.Required.RecordCaches.Select<TDocument>(iid) is { } copy)
        {
            var value = Create(copy.Record, Logger.Reporter);
            Keep(value);
            return value;
        }

        if (_expiredSet.Add(iid))
        {
            _expireds.Add(iid);
        }

        return null;
    }

    public override void Reset()
    {
        base.Reset();
        _expireds.Clear();
        _expiredSet.Clear();
    }

    /// <summary>True when a merged record drops its cached copy instead of refreshing it.</summary>
    protected virtual bool DeletesCopy(TRecord record) => Removes(record);

    protected override T? UpsertOne(TRecord record)
    {
        var value = base.UpsertOne(record);
        if (Refused)
        {
            return value;
        }

        DataManager.Required.RecordCaches.UpsertOrDelete<TRecord, TDocument>(record, DeletesCopy(record));
        var key = KeyOf(record);
        if (_expiredSet.Remove(key))
        {
            _expireds.Remove(key);
        }

        return value;
    }

    protected override void ShoutOwn()
    {
        if (_expireds.Count == 0)
        {
            return;
        }

        foreach (var id in _expireds)
        {
            _reported.Add((KindName, id));
        }

        GameManager.Required.AddExpireds(_reported);
        _reported.Clear();
        _expireds.Clear();
        _expiredSet.Clear();
    }
}
