namespace Varnis.Client;

/// <summary>Objects waiting for the next publishing: each at most once, in order of first arrival.</summary>
internal sealed class PendingList<T>
    where T : class
{
    private readonly List<T> _items = [];
    private readonly HashSet<T> _members = new(ReferenceEqualityComparer.Instance);

    public int Count => _items.Count;

    public List<T> Items => _items;

    public bool Contains(T item) => _members.Contains(item);

    public void Add(T item)
    {
        if (_members.Add(item))
        {
            _items.Add(item);
        }
    }

    public void Remove(T item)
    {
        if (_members.Remove(item))
        {
            _items.Remove(item);
        }
    }

    /// <summary>Hands the list itself to <paramref name="handlers"/>, then empties it whatever they did.</summary>
    public void Announce(EventHandlers<IReadOnlyList<T>> handlers)
    {
        try
        {
            handlers.Raise(_items);
        }
        finally
        {
            Clear();
        }
    }

    /// <summary>Hands the list itself to <paramref name="handlers"/>, then empties it whatever they did.</summary>
    public void Announce(Action<IReadOnlyList<T>>? handlers)
    {
        try
        {
            handlers?.Invoke(_items);
        }
        finally
        {
            Clear();
        }
    }

    public void Clear()
    {
        _items.Clear();
        _members.Clear();
    }
}
