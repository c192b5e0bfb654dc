using Core;
using Varnis.Client.Records;
using Varnis.Packets;

namespace Varnis.Client;

/// <summary>
/// The client's short-lived copies of merged players, profile images, alliances, alliance marks and rank rows, kept
/// in memory for the whole run (a reset of the managers leaves them) as the bytes of their records in the packet
/// form with the time they were merged, one table of ids per document type. A manager that misses an id takes a copy
/// at most <see cref="RecordCachingTime"/> old instead of asking the server.
/// </summary>
public sealed class RecordCaches
{
    public static readonly TimeSpan RecordCachingTime = TimeSpan.FromSeconds(30);

    // The map's sync merges every player, alliance and mark in view every 6 s: each copy is one array of the record's
    // packet bytes (a document tree per record cost some 8 KB of garbage for a player).
    private readonly object _gate = new();
    private Dictionary<Type, Dictionary<long, Copy>>? _tables;

    internal bool IsOpen => _tables is not null;

    /// <summary>Empties the caches.</summary>
    public void Initialize()
    {
        lock (_gate)
        {
            _tables = [];
        }
    }

    /// <summary>A fresh copy of the document with that id, or none when there is none or it is older than the caching time.</summary>
    public T? Select<T>(long iid)
        where T : class, IRecord
    {
        Copy copy;
        lock (_gate)
        {
            if (_tables is null || !_tables.TryGetValue(typeof(T), out var table) || !table.TryGetValue(iid, out copy))
            {
                return null;
            }
        }

        if (TimeHelper.UtcNow - copy.MergedAt > RecordCachingTime)
        {
            return null;
        }

        var document = Documents<T>.Read(copy.Bytes);
        document.Id = iid;
        document.CacheUpdateTime = copy.MergedAt;
        return document;
    }

    /// <summary>Stores a fresh copy of the record, or with <paramref name="delete"/> drops the copy under its id.</summary>
    public void UpsertOrDelete<TRecord, TDocument>(TRecord record, bool delete)
        where TRecord : class, new()
        where TDocument : CachedRecord<TRecord>, new()
    {
        var id = Keys<TRecord, TDocument>.Reader.IdOf(record);
        var mergedAt = TimeHelper.UtcNow;
        lock (_gate)
        {
            if (_tables is null)
            {
                return;
            }

            if (!_tables.TryGetValue(typeof(TDocument), out var table))
            {
                table = [];
                _tables.Add(typeof(TDocument), table);
            }

            if (delete)
            {
                table.Remove(id);
            }
            else
            {
                // An unchanged record keeps its stored bytes: the map's sync sends the same players again and again,
                // and each new array would outlive a young collection in this long-lived table.
                var current = table.TryGetValue(id, out var held) ? held.Bytes : null;
                table[id] = new Copy(RecordCopy.Rewrite(record, current), mergedAt);
            }
        }
    }

    /// <summary>
    /// Builds the packet codec of every cached record kind once; run on a worker at start-up, so that the first copy
    /// of each kind (the login reply's player, the first alliance) does not compile it on the main thread.
    /// </summary>
    public static void Prepare()
    {
        var write = typeof(RecordCopy).GetMethod(nameof(RecordCopy.Write))!;
        foreach (var type in MetadataTypes.Deriving(typeof(RecordCaches).Assembly, typeof(CachedRecord<>)))
        {
            if (type is { IsAbstract: false, BaseType.IsGenericType: true } && type.BaseType.GetGenericTypeDefinition() == typeof(CachedRecord<>))
            {
                var recordType = type.BaseType.GetGenericArguments()[0];
                write.MakeGenericMethod(recordType).Invoke(null, [Activator.CreateInstance(recordType)]);
            }
        }
    }

    /// <summary>The document of a record: the record itself, stamped with the time it is stored, under its id.</summary>
    public static TDocument Translate<TRecord, TDocument>(TRecord record)
        where TRecord : class, new()
        where TDocument : CachedRecord<TRecord>, new()
    {
        var document = new TDocument { Record = record, CacheUpdateTime = TimeHelper.UtcNow };
        document.Id = document.IdOf(record);
        return document;
    }

    private static TDocument ReadDocument<TRecord, TDocument>(byte[] bytes)
        where TRecord : class, new()
        where TDocument : CachedRecord<TRecord>, new()
    {
        var record = RecordCopy.Read<TRecord>(bytes);
        Dates<TRecord>.InUtcToTheMillisecond(record);
        return new TDocument { Record = record };
    }

    private readonly record struct Copy(byte[] Bytes, DateTime MergedAt);

    // A document type's reader, made once: the record type is the document's base type's argument.
    private static class Documents<T>
        where T : class, IRecord
    {
        public static readonly Func<byte[], T> Read = typeof(RecordCaches)
            .GetMethod(nameof(ReadDocument), System.Reflection.BindingFlags.NonPublic | System.Reflection.BindingFlags.Static)!
            .MakeGenericMethod(typeof(T).BaseType!.GetGenericArguments()[0], typeof(T))
            .CreateDelegate<Func<byte[], T>>();
    }

    // Stores only the bytes, so the id is all a merge needs of a document: one made once per type answers it.
    private static class Keys<TRecord, TDocument>
        where TRecord : class, new()
        where TDocument : CachedRecord<TRecord>, new()
    {
        public static readonly TDocument Reader = new();
    }

    // A copy's dates come back as instants in UTC, to the millisecond: a local date compared with the UTC clock would
    // be off by the zone's offset. The cached kinds are flat records, so their own date properties are all there is.
    private static class Dates<TRecord>
    {
        private static readonly System.Reflection.PropertyInfo[] Properties =
            [.. typeof(TRecord).GetProperties().Where(static p => p.PropertyType == typeof(DateTime) && p.CanRead && p.CanWrite)];

        public static void InUtcToTheMillisecond(TRecord record)
        {
            foreach (var property in Properties)
            {
                var date = ((DateTime)property.GetValue(record)!).ToUniversalTime();
                property.SetValue(record, new DateTime(date.Ticks - (date.Ticks % TimeSpan.TicksPerMillisecond), DateTimeKind.Utc));
            }
        }
    }
}
