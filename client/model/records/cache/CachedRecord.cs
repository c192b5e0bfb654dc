namespace Varnis.Client.Records;

/// <summary>
/// A cached copy of one server record. The shared record classes are sealed, so a document carries its record
/// rather than extending it; the store keeps the record's serialized form, so what it gives back is a fresh copy.
/// </summary>
public abstract class CachedRecord<TRecord> : IRecord
    where TRecord : class, new()
{
    public long Id { get; set; }

    public DateTime CacheUpdateTime { get; set; }

    // Made only when read before it is set: a document made around a merged record would otherwise make an empty
    // record just to drop it.
    private TRecord? _record;

    public TRecord Record
    {
        get => _record ??= new();
        set => _record = value;
    }

    /// <summary>The id a record is cached under.</summary>
    public abstract long IdOf(TRecord record);
}
