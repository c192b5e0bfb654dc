namespace Core;

/// <summary>
/// A pool of reusable objects that grows by whole pages made by the owner's allocator. Releasing an object
/// only marks it free: hiding or resetting it is the owner's business, and only <see cref="Clear"/> hands
/// objects to the deallocator. Free entries are found by a linear scan from the lowest free one, released objects by
/// their place in the list; a pool belongs to one owner on the main loop.
/// </summary>
public sealed class ObjectPool<T>
    where T : class
{
    public const int DefaultChunkSize = 512;

    // Each object's first entry, by identity: a thousand map views given back in one frame each walked the list.
    private readonly Dictionary<T, int> _places = new(ReferenceEqualityComparer.Instance);

    // Every entry below this place is handed out: a crowd of map views bound ten a frame each walked past all those
    // bound before.
    private int _lowestFree;

    public ObjectPool(Func<T> allocator, Action<T>? deallocator)
        : this(allocator, deallocator, DefaultChunkSize)
    {
    }

    public ObjectPool(Func<T> allocator, Action<T>? deallocator, int chunkSize)
        : this(allocator, deallocator, chunkSize, autoScaling: true)
    {
    }

    /// <summary>Creates no object yet. A page of no objects could never satisfy a request, so the chunk size must be positive.</summary>
    public ObjectPool(Func<T> allocator, Action<T>? deallocator, int chunkSize, bool autoScaling)
    {
        ArgumentNullException.ThrowIfNull(allocator);
        ArgumentOutOfRangeException.ThrowIfLessThan(chunkSize, 1);
        Allocator = allocator;
        Deallocator = deallocator;
        ChunkSize = chunkSize;
        AutoScaling = autoScaling;
        Objects = new List<Entry>(chunkSize);
    }

    /// <summary>The number of objects handed out.</summary>
    public int AllocatedCount { get; private set; }

    /// <summary>Whether the pool may add pages when it has no free object.</summary>
    public bool AutoScaling { get; set; }

    /// <summary>The number of objects in the pool, handed out or not.</summary>
    public int Count => Objects.Count;

    /// <summary>Gives the time at which an object is handed out; the system's local time unless a test sets another.</summary>
    internal TimeProvider Clock { get; init; } = TimeProvider.System;

    /// <summary>Every object of the pool in the order made; internal so that tests can read the entries.</summary>
    internal List<Entry> Objects { get; }

    private Func<T> Allocator { get; }

    private int ChunkSize { get; }

    private Action<T>? Deallocator { get; }

    /// <summary>Makes one page of free objects, in the allocator's call order.</summary>
    public void AllocatePage()
    {
        for (var i = 0; i < ChunkSize; i++)
        {
            var made = Allocator();
            Place(made, Objects.Count);
            Objects.Add(new Entry(made));
        }
    }

    /// <summary>Hands out the lowest free object, adding pages first when none is free.</summary>
    public T GetObject() => GetObject(static (_, _) => true, 0);

    /// <summary>
    /// Hands out the lowest free object the owner prefers, or else the lowest free one; the state goes to the test, so
    /// that a static test allocates nothing.
    /// </summary>
    public T GetObject<TState>(Func<T, TState, bool> preferred, TState state)
    {
        ArgumentNullException.ThrowIfNull(preferred);
        EnsureFree(1);
        Entry? chosen = null;
        var at = -1;
        for (var i = _lowestFree; i < Objects.Count; i++)
        {
            var entry = Objects[i];
            if (entry.Allocated)
            {
                if (chosen is null)
                {
                    _lowestFree = i + 1;
                }

                continue;
            }

            if (preferred(entry.EngineObject, state))
            {
                (chosen, at) = (entry, i);
                break;
            }

            if (chosen is null)
            {
                (chosen, at) = (entry, i);
            }
        }

        if (chosen is null)
        {
            throw new InvalidProgramException("the pool's count disagrees with its entries");
        }

        if (at == _lowestFree)
        {
            _lowestFree++;
        }

        chosen.Allocated = true;
        chosen.LatestTime = Clock.GetLocalNow().DateTime;
        AllocatedCount++;
        return chosen.EngineObject;
    }

    /// <summary>Hands out the <paramref name="reqCount"/> lowest free objects, in pool order.</summary>
    public T[] GetObjects(int reqCount)
    {
        if (reqCount < 1)
        {
            throw new IndexOutOfRangeException();
        }

        EnsureFree(reqCount);
        var taken = new List<Entry>(reqCount);
        for (var i = _lowestFree; i < Objects.Count; i++)
        {
            var entry = Objects[i];
            if (!entry.Allocated)
            {
                taken.Add(entry);
                if (taken.Count == reqCount)
                {
                    break;
                }
            }
        }

        if (taken.Count < reqCount)
        {
            throw new InvalidProgramException("the pool's count disagrees with its entries");
        }

        var now = Clock.GetLocalNow().DateTime;
        var result = new T[reqCount];
        for (var i = 0; i < reqCount; i++)
        {
            taken[i].Allocated = true;
            taken[i].LatestTime = now;
            result[i] = taken[i].EngineObject;
        }

        AllocatedCount += reqCount;
        return result;
    }

    /// <summary>
    /// Marks the objects free, in order. An object the pool does not hold fails, the objects before it
    /// staying released. An object that is already free stays free and is not counted again, so a
    /// second release cannot make the count disagree with the entries.
    /// </summary>
    public void ReleaseObjects(params T[] values)
    {
        ArgumentNullException.ThrowIfNull(values);
        foreach (var value in values)
        {
            Release(value, nameof(values));
        }
    }

    /// <summary>Marks one object free, as <see cref="ReleaseObjects"/> does, without an array for it.</summary>
    public void ReleaseObject(T value) => Release(value, nameof(value));

    private void Release(T value, string parameterName)
    {
        if (value is null || !_places.TryGetValue(value, out var place))
        {
            throw new ArgumentOutOfRangeException(parameterName, "the object is not in the pool");
        }

        var entry = Objects[place];
        if (entry.Allocated)
        {
            entry.Allocated = false;
            AllocatedCount--;
            _lowestFree = Math.Min(_lowestFree, place);
        }
    }

    /// <summary>Drops every free object, without the deallocator, and shrinks the reserved room to the rest.</summary>
    public void TrimExcess()
    {
        Objects.RemoveAll(entry => !entry.Allocated);
        Objects.TrimExcess();
        _lowestFree = Objects.Count;
        _places.Clear();
        for (var i = 0; i < Objects.Count; i++)
        {
            Place(Objects[i].EngineObject, i);
        }

        _places.TrimExcess();
    }

    /// <summary>Hands every object, out or not, to the deallocator and empties the pool; the objects out are no longer counted.</summary>
    public void Clear()
    {
        if (Deallocator is not null)
        {
            foreach (var entry in Objects)
            {
                Deallocator(entry.EngineObject);
            }
        }

        Objects.Clear();
        _places.Clear();
        _lowestFree = 0;
        AllocatedCount = 0;
    }

    // An object's first entry is its place; an allocator that gave nothing leaves nothing to find.
    private void Place(T made, int at)
    {
        if (made is not null)
        {
            _places.TryAdd(made, at);
        }
    }

    private void EnsureFree(int required)
    {
        if (Count - AllocatedCount >= required)
        {
            return;
        }

        if (!AutoScaling)
        {
            throw new OutOfMemoryException("the pool has no free object and may not grow");
        }

        while (Count - AllocatedCount < required)
        {
            AllocatePage();
        }
    }

    internal sealed class Entry
    {
        public Entry(T engineObject)
        {
            EngineObject = engineObject;
        }

        public bool Allocated { get; set; }

        /// <summary>When the object was last handed out; unset until then. Kept for inspection, the pool never reads it.</summary>
        public DateTime LatestTime { get; set; }

        public T EngineObject { get; }
    }
}
