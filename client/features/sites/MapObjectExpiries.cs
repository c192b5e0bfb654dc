namespace Varnis.Client;

/// <summary>
/// The map objects of one kind republished until their expiry times: each tick hands their records to the kind's
/// manager again (without logging them) and drops those whose time has passed.
/// </summary>
public sealed class MapObjectExpiries<TObject, TRecord>(Func<Managers, Action<IEnumerable<TRecord>>> upsert)
    where TObject : class, IRecordHolder<TRecord>
    where TRecord : class
{
    private readonly Dictionary<TObject, DateTime> _expiries = new(ReferenceEqualityComparer.Instance);
    private readonly List<TObject> _expired = [];
    private readonly List<TRecord> _records = [];

    public int Count => _expiries.Count;

    public bool Contains(TObject value) => _expiries.ContainsKey(value);

    public void Add(TObject value, DateTime expireTime) => _expiries[value] = expireTime;

    public bool Remove(TObject value) => _expiries.Remove(value);

    /// <summary>Republishes every object and drops the expired ones; false once none is left.</summary>
    public bool Tick()
    {
        if (GameManager.Required.Managers is { } managers)
        {
            _records.Clear();
            foreach (var value in _expiries.Keys)
            {
                _records.Add(value.Record);
            }

            // The republishing is not news for the log; the setting is put back however the upsert ends.
            var silenced = Configuration.NoDataRecordUpdateLog;
            Configuration.NoDataRecordUpdateLog = true;
            try
            {
                upsert(managers)(_records);
            }
            finally
            {
                Configuration.NoDataRecordUpdateLog = silenced;
            }
        }

        var now = TimeHelper.UtcNow;
        _expired.Clear();
        foreach (var (value, expireTime) in _expiries)
        {
            if (expireTime < now)
            {
                _expired.Add(value);
            }
        }

        foreach (var value in _expired)
        {
            _expiries.Remove(value);
        }

        return _expiries.Count > 0;
    }
}
