using LiteDB;
using Varnis.Client.Records;
using Varnis.Shared.HexLibrary;

namespace Varnis.Client;

/// <summary>
/// The client's short-lived copies of merged players, profile images, alliances, alliance marks and rank rows, kept
/// in memory for the whole run (a reset of the managers leaves them) as the bytes of their BSON documents, one table
/// of ids per document type. A manager that misses an id takes a copy at most <see cref="RecordCachingTime"/> old
/// instead of asking the server.
/// </summary>
public sealed class RecordCaches
{
    public static readonly TimeSpan RecordCachingTime = TimeSpan.FromSeconds(30);

    // Mapping a document type compiles its accessors, which costs far more than a run's writes: one mapper serves
    // every cache in the process. Its table of mapped types is not safe for concurrent first use, so every call that
    // maps (and the tables with it) holds its lock.
    private static readonly BsonMapper Mapper = CreateMapper();

    private Dictionary<Type, Dictionary<long, byte[]>>? _tables;

    internal bool IsOpen => _tables is not null;

    /// <summary>Empties the caches; tiles are kept as [X, Y].</summary>
    public void Initialize()
    {
        lock (Mapper)
        {
            _tables = [];
        }
    }

    /// <summary>A fresh copy of the document with that id, or none when there is none or it is older than the caching time.</summary>
    public T? Select<T>(long iid)
        where T : class, IRecord
    {
        T? document = null;
        lock (Mapper)
        {
            // Dates come back in UTC and to the millisecond, as they were stored.
            if (_tables is not null && _tables.TryGetValue(typeof(T), out var table) && table.TryGetValue(iid, out var bytes))
            {
                document = Mapper.ToObject<T>(BsonSerializer.Deserialize(bytes, utcDate: true));
            }
        }

        if (document is null || TimeHelper.UtcNow - document.CacheUpdateTime.ToUniversalTime() > RecordCachingTime)
        {
            return null;
        }

        return document;
    }

    /// <summary>Stores a fresh copy of the record, or with <paramref name="delete"/> drops the copy under its id.</summary>
    public void UpsertOrDelete<TRecord, TDocument>(TRecord record, bool delete)
        where TRecord : class, new()
        where TDocument : CachedRecord<TRecord>, new()
    {
        var document = Translate<TRecord, TDocument>(record);
        lock (Mapper)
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
                table.Remove(document.Id);
            }
            else
            {
                table[document.Id] = BsonSerializer.Serialize(Mapper.ToDocument(document));
            }
        }
    }

    /// <summary>
    /// Maps every document type once; run on a worker at start-up, so that the first copy of each kind (the login
    /// reply's player, the first alliance) does not compile its accessors on the main thread.
    /// </summary>
    public static void Prepare()
    {
        foreach (var type in typeof(RecordCaches).Assembly.GetTypes())
        {
            if (type is { IsAbstract: false, BaseType.IsGenericType: true } && type.BaseType.GetGenericTypeDefinition() == typeof(CachedRecord<>))
            {
                var document = Activator.CreateInstance(type)!;
                lock (Mapper)
                {
                    Mapper.ToDocument(type, document);
                }
            }
        }
    }

    public static TDocument Translate<TRecord, TDocument>(TRecord record)
        where TRecord : class, new()
        where TDocument : CachedRecord<TRecord>, new()
    {
        var document = new TDocument { Record = record, CacheUpdateTime = TimeHelper.UtcNow };
        document.Id = document.IdOf(record);
        return document;
    }

    private static BsonMapper CreateMapper()
    {
        var mapper = new BsonMapper();
        mapper.RegisterType(
            static hex => new BsonArray(new BsonValue(hex.X), new BsonValue(hex.Y)),
            static value => new Hex(value.AsArray[0].AsInt32, value.AsArray[1].AsInt32));
        return mapper;
    }
}
