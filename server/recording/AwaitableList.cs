namespace Varnis.StandInServer;

/// <summary>
/// An append-only list that tests can wait on: "the n-th item" completes as soon as it is added,
/// so nothing needs to poll or sleep. Its owner may let go of the oldest items to bound its memory;
/// positions and <see cref="Count"/> still count every item ever added.
/// </summary>
public sealed class AwaitableList<T>
{
    private readonly object _gate = new();
    // Kept items are _items[_head..]; dropping moves the head, and the dropped front is cut off once it is the
    // larger part, so that a drop costs the same whatever is kept.
    private readonly List<T> _items = [];
    private readonly List<(int Count, TaskCompletionSource<T> Waiter)> _waiters = [];
    private int _head;
    private int _dropped;

    /// <summary>Every item ever added, those let go of included.</summary>
    public int Count
    {
        get
        {
            lock (_gate)
            {
                return _dropped + Kept;
            }
        }
    }

    /// <summary>The items still kept, oldest first.</summary>
    public IReadOnlyList<T> Snapshot()
    {
        lock (_gate)
        {
            return _items.GetRange(_head, Kept);
        }
    }

    /// <summary>The item at 1-based position <paramref name="number"/>, once it exists; one already let go of fails.</summary>
    public Task<T> WaitForAsync(int number, CancellationToken cancellationToken)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(number, 1);
        lock (_gate)
        {
            if (number <= _dropped)
            {
                return Task.FromException<T>(new InvalidOperationException($"Item {number} is no longer kept: only the latest {Kept} are."));
            }
            if (_dropped + Kept >= number)
            {
                return Task.FromResult(_items[_head + number - _dropped - 1]);
            }
            var waiter = new TaskCompletionSource<T>(TaskCreationOptions.RunContinuationsAsynchronously);
            _waiters.Add((number, waiter));
            return waiter.Task.WaitAsync(cancellationToken);
        }
    }

    /// <summary>The first item, among those kept or still to come, that matches <paramref name="match"/>.</summary>
    public async Task<T> WaitForAsync(Func<T, bool> match, CancellationToken cancellationToken)
    {
        int first;
        lock (_gate)
        {
            first = _dropped + 1;
        }
        for (var number = first; ; number++)
        {
            var item = await WaitForAsync(number, cancellationToken).ConfigureAwait(false);
            if (match(item))
            {
                return item;
            }
        }
    }

    internal void Add(T item)
    {
        List<TaskCompletionSource<T>>? due = null;
        lock (_gate)
        {
            _items.Add(item);
            for (var i = _waiters.Count - 1; i >= 0; i--)
            {
                if (_waiters[i].Count == _dropped + Kept)
                {
                    (due ??= []).Add(_waiters[i].Waiter);
                    _waiters.RemoveAt(i);
                }
            }
        }
        foreach (var waiter in due ?? [])
        {
            waiter.TrySetResult(item);
        }
    }

    /// <summary>Lets go of the oldest item kept; its position stays counted.</summary>
    internal T DropOldest()
    {
        lock (_gate)
        {
            if (Kept == 0)
            {
                throw new InvalidOperationException("Nothing is kept to let go of.");
            }

            var oldest = _items[_head];
            _items[_head++] = default!;
            _dropped++;
            if (_head > _items.Count / 2)
            {
                _items.RemoveRange(0, _head);
                _head = 0;
            }

            return oldest;
        }
    }

    /// <summary>How many items are kept now.</summary>
    internal int KeptCount
    {
        get
        {
            lock (_gate)
            {
                return Kept;
            }
        }
    }

    private int Kept => _items.Count - _head;
}
