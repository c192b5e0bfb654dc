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

    // While a batch is open its writes wait here, in order, and go to the store as bulk calls (one per run of the
    // same kind and operation); a read, or the batch's end, writes them first.
    private readonly List<IPendingRun> _pendings = [];

    private LiteDatabase? _db;
    private bool _batching;

    internal bool IsOpen => _db is not null;

    /// <summary>Opens an empty in-memory store, one collection per document type; tiles are kept as [X, Y].</summary>
    public void Initialize()
    {
        _db?.Dispose();
        _pendings.Clear();
        _batching = false;
        _db = new LiteDatabase(new MemoryStream(), Mapper) { UtcDate = true };
    }

    /// <summary>The document with that id, or none when there is none or it is older than the caching time.</summary>
    public T? Select<T>(long iid)
        where T : class, IRecord
    {
        T? document;
        lock (Mapper)
        {
            WritePendings();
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
            if (_batching)
            {
                Pend(document, delete);
                return;
            }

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

        _batching = true;
        return new Committer(this, _db);
    }

    public static TDocument Translate<TRecord, TDocument>(TRecord record)
        where TRecord : class, new()
        where TDocument : CachedRecord<TRecord>, new()
    {
        var document = new TDocument { Record = record, CacheUpdateTime = TimeHelper.UtcNow };
        document.Id = document.IdOf(record);
        return document;
    }

    private void Pend<TDocument>(TDocument document, bool delete)
        where TDocument : IRecord
    {
        if (_pendings.Count == 0 || _pendings[^1] is not PendingRun<TDocument> run || run.Deletes != delete)
        {
            run = new PendingRun<TDocument>(delete);
            _pendings.Add(run);
        }

        run.Documents.Add(document);
    }

    private void WritePendings()
    {
        if (_db is null || _pendings.Count == 0)
        {
            return;
        }

        foreach (var run in _pendings)
        {
            run.WriteTo(_db);
        }

        _pendings.Clear();
    }

    private void EndBatch(LiteDatabase db)
    {
        lock (Mapper)
        {
            WritePendings();
            _batching = false;
        }

        db.Commit();
    }

    private static BsonMapper CreateMapper()
    {
        var mapper = new BsonMapper();
        mapper.RegisterType(
            static hex => new BsonArray(new BsonValue(hex.X), new BsonValue(hex.Y)),
            static value => new Hex(value.AsArray[0].AsInt32, value.AsArray[1].AsInt32));
        return mapper;
    }

    private sealed class Committer(RecordCaches caches, LiteDatabase db) : IDisposable
    {
        public void Dispose() => caches.EndBatch(db);
    }

    private interface IPendingRun
    {
        void WriteTo(LiteDatabase db);
    }

    private sealed class PendingRun<TDocument>(bool deletes) : IPendingRun
        where TDocument : IRecord
    {
        public bool Deletes { get; } = deletes;

        public List<TDocument> Documents { get; } = [];

        public void WriteTo(LiteDatabase db)
        {
            var collection = db.GetCollection<TDocument>();
            if (!Deletes)
            {
                collection.Upsert(Documents);
                return;
            }

            foreach (var document in Documents)
            {
                collection.Delete(document.Id);
            }
        }
    }

    private sealed class NoBatch : IDisposable
    {
        public static readonly NoBatch Instance = new();

        public void Dispose()
        {
        }
    }
}
