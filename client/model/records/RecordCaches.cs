using LiteDB;
using Varnis.Client.Records;
using Varnis.Shared.HexLibrary;

namespace Varnis.Client;

/// <summary>
/// The client's short-lived copies of merged players, profile images, alliances, alliance marks and rank rows,
/// kept in an in-memory document store for the whole run (a reset of the managers leaves them). A manager that
/// misses an id takes a copy at most <see cref="RecordCachingTime"/> old instead of asking the server.
/// </summary>
public sealed class RecordCaches
{
    public static readonly TimeSpan RecordCachingTime = TimeSpan.FromSeconds(30);

    // Mapping a document type compiles its accessors, which costs far more than a run's writes: one mapper serves
    // every store in the process. Its table of mapped types is not safe for concurrent first use, so every call that
    // maps (collections, reads, writes) holds its lock.
    private static readonly BsonMapper Mapper = CreateMapper();

    private LiteDatabase? _db;

    internal bool IsOpen => _db is not null;

    /// <summary>Opens an empty in-memory store, one collection per document type; tiles are kept as [X, Y].</summary>
    public void Initialize()
    {
        _db?.Dispose();
        _db = new LiteDatabase(new MemoryStream(), Mapper) { UtcDate = true };
    }

    /// <summary>The document with that id, or none when there is none or it is older than the caching time.</summary>
    public T? Select<T>(long iid)
        where T : class, IRecord
    {
        T? document;
        lock (Mapper)
        {
            document = _db?.GetCollection<T>().FindById(iid);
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
        if (_db is null)
        {
            return;
        }

        var document = Translate<TRecord, TDocument>(record);
        lock (Mapper)
        {
            var collection = _db.GetCollection<TDocument>();
            if (delete)
            {
                collection.Delete(document.Id);
            }
            else
            {
                collection.Upsert(document);
            }
        }
    }

    /// <summary>Groups the writes of one merged batch into one store transaction, committed on dispose.</summary>
    public IDisposable Batch()
    {
        if (_db is null || !_db.BeginTrans())
        {
            return NoBatch.Instance;
        }

        return new Committer(_db);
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

    private sealed class Committer(LiteDatabase db) : IDisposable
    {
        public void Dispose() => db.Commit();
    }

    private sealed class NoBatch : IDisposable
    {
        public static readonly NoBatch Instance = new();

        public void Dispose()
        {
        }
    }
}
