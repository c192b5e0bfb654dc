namespace Core;

/// <summary>
/// A pool of reusable objects that grows by whole pages made by the owner's allocator. Releasing an object
/// only marks it free: hiding or resetting it is the owner's business, and only <see cref="Clear"/> hands
/// objects to the deallocator. Free entries and released objects are found by linear scans; a pool belongs
/// to one owner on the main loop.
/// </summary>
public sealed class ObjectPool<T>
    where T : class
{
    public const int DefaultChunkSize = 512;

    private readonly Func<T> _allocator;
    private readonly int _chunkSize;
    private readonly Action<T>? _deallocator;
    private readonly List<Entry> _objects;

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
        _allocator = allocator;
        _deallocator = deallocator;
        _chunkSize = chunkSize;
        AutoScaling = autoScaling;
        _objects = new List<Entry>(chunkSize);
    }

    /// <summary>The number of objects handed out.</summary>
    public int AllocatedCount { get; private set; }

    /// <summary>Whether the pool may add pages when it has no free object.</summary>
    public bool AutoScaling { get; set; }

    /// <summary>The number of objects in the pool, handed out or not.</summary>
    public int Count => _objects.Count;

    /// <summary>Makes one page of free objects, in the allocator's call order.</summary>
    public void AllocatePage()
    {
        for (var i = 0; i < _chunkSize; i++)
        {
            _objects.Add(new Entry(_allocator()));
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
        foreach (var entry in _objects)
        {
            if (entry.Allocated)
            {
                continue;
            }

            if (preferred(entry.EngineObject, state))
            {
                chosen = entry;
                break;
            }

            chosen ??= entry;
        }

        if (chosen is null)
        {
            throw new InvalidProgramException("the pool's count disagrees with its entries");
        }

        chosen.Allocated = true;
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
        foreach (var entry in _objects)
        {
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

        var result = new T[reqCount];
        for (var i = 0; i < reqCount; i++)
        {
            taken[i].Allocated = true;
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
        // A plain walk: a search predicate would capture the value on every release.
        foreach (var entry in _objects)
        {
            if (!ReferenceEquals(entry.EngineObject, value))
            {
                continue;
            }

            if (entry.Allocated)
            {
                entry.Allocated = false;
                AllocatedCount--;
            }

            return;
        }

        throw new ArgumentOutOfRangeException(parameterName, "the object is not in the pool");
    }

    /// <summary>Drops every free object, without the deallocator, and shrinks the reserved room to the rest.</summary>
    public void TrimExcess()
    {
        _objects.RemoveAll(entry => !entry.Allocated);
        _objects.TrimExcess();
    }

    /// <summary>Hands every object, out or not, to the deallocator and empties the pool; the objects out are no longer counted.</summary>
    public void Clear()
    {
        if (_deallocator is not null)
        {
            foreach (var entry in _objects)
            {
                _deallocator(entry.EngineObject);
            }
        }

        _objects.Clear();
        AllocatedCount = 0;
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

    private sealed class Entry
    {
        public Entry(T engineObject)
        {
            EngineObject = engineObject;
        }

        public bool Allocated { get; set; }

        public T EngineObject { get; }
    }
}
