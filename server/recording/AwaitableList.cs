namespace Varnis.StandInServer;

/// <summary>
/// An append-only list that tests can wait on: "the n-th item" completes as soon as it is added,
/// so nothing needs to poll or sleep.
/// </summary>
public sealed class AwaitableList<T>
{
    private readonly object _gate = new();
    private readonly List<T> _items = [];
    private readonly List<(int Count, TaskCompletionSource<T> Waiter)> _waiters = [];

    public int Count
    {
        get
        {
            lock (_gate)
            {
                return _items.Count;
            }
        }
    }

    public IReadOnlyList<T> Snapshot()
    {
        lock (_gate)
        {
            return [.. _items];
        }
    }

    /// <summary>The item at 1-based position <paramref name="number"/>, once it exists.</summary>
    public Task<T> WaitForAsync(int number, CancellationToken cancellationToken)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(number, 1);
        lock (_gate)
        {
            if (_items.Count >= number)
            {
                return Task.FromResult(_items[number - 1]);
            }
            var waiter = new TaskCompletionSource<T>(TaskCreationOptions.RunContinuationsAsynchronously);
            _waiters.Add((number, waiter));
            return waiter.Task.WaitAsync(cancellationToken);
        }
    }

    /// <summary>The first item, already present or still to come, that matches <paramref name="match"/>.</summary>
    public async Task<T> WaitForAsync(Func<T, bool> match, CancellationToken cancellationToken)
    {
        for (var number = 1; ; number++)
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
                if (_waiters[i].Count == _items.Count)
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
}
