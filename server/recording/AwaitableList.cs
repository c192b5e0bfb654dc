namespace Varnis.StandInServer;

/// <summary>
/// An append-only list that tests can wait on: "the n-th item" completes as soon as it is added,
/// so nothing needs to poll or sleep. Its owner may let go of the oldest items to bound its memory;
/// positions and <see cref="Count"/> still count every item ever added.
/// </summary>
public sealed class AwaitableList<T>
{
    private readonly object _gate = new();
    private readonly List<T> _items = [];
    private readonly List<(int Count, TaskCompletionSource<T> Waiter)> _waiters = [];
    private int _dropped;

    /// <summary>Every item ever added, those let go of included.</summary>
    public int Count
    {
        get
        {
            lock (_gate)
            {
                return _dropped + _items.Count;
            }
        }
    }

    /// <summary>The items still kept, oldest first.</summary>
    public IReadOnlyList<T> Snapshot()
    {
        lock (_gate)
        {
            return [.. _items];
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
                return Task.FromException<T>(new InvalidOperationException($"Item {number} is no longer kept: only the latest {_items.Count} are."));
            }
            if (_dropped + _items.Count >= number)
            {
                return Task.FromResult(_items[number - _dropped - 1]);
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
        List<TaskCompletionSource<T>> due = [];
        lock (_gate)
        {
            _items.Add(item);
            for (var i = _waiters.Count - 1; i >= 0; i--)
            {
                if (_waiters[i].Count == _dropped + _items.Count)
                {
                    due.Add(_waiters[i].Waiter);
                    _waiters.RemoveAt(i);
                }
            }
        }
        foreach (var waiter in due)
        {
            waiter.TrySetResult(item);
        }
    }

    /// <summary>Lets go of the oldest item kept; its position stays counted.</summary>
    internal T DropOldest()
    {
        lock (_gate)
        {
            var oldest = _items[0];
            _items.RemoveAt(0);
            _dropped++;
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
                return _items.Count;
            }
        }
    }
}
