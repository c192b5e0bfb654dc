namespace Varnis.StandInServer;

/// <summary>
/// The latest state of every record of one player an answer changed, each stamped with a version, and
/// the version each member last synchronised at. Both stay bounded: one entry per changed record, the
/// oldest tenth let go of past <see cref="MaxRecords"/> (records made anew, such as rewards, keep
/// coming), and the members' marks are forgotten together once too many different member ids have asked.
/// </summary>
internal sealed class ChangeLog
{
    public const int MaxRecords = 10_000;

    private const int MaxMembers = 256;

    private readonly Dictionary<(Type Kind, long InstanceId), (long Version, object Record)> _latest = [];
    private readonly Dictionary<string, long> _syncedAt = new(StringComparer.Ordinal);
    private long _version;

    public int Count => _latest.Count;

    public void Record(object record, long instanceId)
    {
        _latest[(record.GetType(), instanceId)] = (++_version, record);
        if (_latest.Count > MaxRecords)
        {
            foreach (var oldest in _latest.OrderBy(c => c.Value.Version).Take(MaxRecords / 10).Select(c => c.Key).ToList())
            {
                _latest.Remove(oldest);
            }
        }
    }

    /// <summary>Marks the member as up to date now, as a sign-in does.</summary>
    public void MarkSynced(string memberId)
    {
        if (_syncedAt.Count >= MaxMembers && !_syncedAt.ContainsKey(memberId))
        {
            _syncedAt.Clear();
        }
        _syncedAt[memberId] = _version;
    }

    /// <summary>Every record changed since the member last synchronised (all of them for a member never seen), marking it up to date.</summary>
    public RecordSet TakeSince(string memberId)
    {
        var since = _syncedAt.GetValueOrDefault(memberId);
        var changed = new RecordSet();
        foreach (var (_, record) in _latest.Values.Where(c => c.Version > since).OrderBy(c => c.Version))
        {
            changed.AddUntyped(record);
        }
        MarkSynced(memberId);
        return changed;
    }
}
