namespace Varnis.Client;

/// <summary>
/// The values a list shows, in the order it first took them: an update drops the values no longer given and appends
/// the new ones in the order given, as a list whose rows keep their places and whose new rows come after them. A value
/// is found by its identity, so an update of n values costs n steps whatever the list's length.
/// </summary>
public sealed class KeptOrder<T>
    where T : class
{
    private readonly List<T> _values = [];
    private readonly HashSet<T> _held = new(ReferenceEqualityComparer.Instance);
    private readonly HashSet<T> _given = new(ReferenceEqualityComparer.Instance);
    private readonly List<T> _fresh = [];

    /// <summary>The values in the list's order.</summary>
    public IReadOnlyList<T> Values => _values;

    public int Count => _values.Count;

    public bool Contains(T value) => _held.Contains(value);

    /// <summary>Keeps the values still given where they stand and appends the others; true when the list changed.</summary>
    public bool Update(IEnumerable<T> given)
    {
        ArgumentNullException.ThrowIfNull(given);
        _given.Clear();
        _fresh.Clear();
        foreach (var value in given)
        {
            if (_given.Add(value) && !_held.Contains(value))
            {
                _fresh.Add(value);
            }
        }

        var changed = _fresh.Count > 0 || _given.Count != _held.Count + _fresh.Count;
        if (_given.Count != _held.Count + _fresh.Count)
        {
            Keep(_given);
        }

        foreach (var value in _fresh)
        {
            _values.Add(value);
            _held.Add(value);
        }

        _given.Clear();
        _fresh.Clear();
        return changed;
    }

    /// <summary>Puts the values in a new order, the same values; <paramref name="order"/> must be stable for rows of equal rank to keep theirs.</summary>
    public void Reorder(IEnumerable<T> order)
    {
        ArgumentNullException.ThrowIfNull(order);
        var reordered = order.ToList();
        if (reordered.Count != _values.Count || !_held.SetEquals(reordered))
        {
            throw new ArgumentException("The order holds other values than the list's.", nameof(order));
        }

        _values.Clear();
        _values.AddRange(reordered);
    }

    public void Clear()
    {
        _values.Clear();
        _held.Clear();
    }

    // Only the values in the set stay, in their order.
    private void Keep(HashSet<T> kept)
    {
        var at = 0;
        for (var i = 0; i < _values.Count; i++)
        {
            var value = _values[i];
            if (kept.Contains(value))
            {
                _values[at++] = value;
            }
            else
            {
                _held.Remove(value);
            }
        }

        _values.RemoveRange(at, _values.Count - at);
    }
}
