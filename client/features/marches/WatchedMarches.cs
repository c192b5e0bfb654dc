using System.Collections;

namespace Varnis.Client;

/// <summary>
/// The marches of one of the watcher's lists, in the order they were added, each at most once. A reply can bring a
/// thousand marches against as many watched: whether one is already held is answered by a set kept beside the list.
/// Marches are told apart by identity.
/// </summary>
public sealed class WatchedMarches : IReadOnlyList<HeroSquad>
{
    private readonly List<HeroSquad> _order = [];
    private readonly HashSet<HeroSquad> _held = new(ReferenceEqualityComparer.Instance);

    public int Count => _order.Count;

    public HeroSquad this[int index] => _order[index];

    public bool Contains(HeroSquad march) => _held.Contains(march);

    /// <summary>Adds the march at the end; false, and nothing changed, when it is already held.</summary>
    public bool Add(HeroSquad march)
    {
        if (!_held.Add(march))
        {
            return false;
        }

        _order.Add(march);
        return true;
    }

    public bool Remove(HeroSquad march) => _held.Remove(march) && _order.Remove(march);

    /// <summary>Removes every march that matches, keeping the others' order.</summary>
    public void RemoveAll(Predicate<HeroSquad> match)
    {
        try
        {
            foreach (var march in _order)
            {
                if (match(march))
                {
                    _held.Remove(march);
                }
            }
        }
        finally
        {
            // The list never holds a march the set has let go, even when a test throws halfway.
            KeepHeld();
        }
    }

    /// <summary>Removes each of the marches held, keeping the others' order, in one pass over the list.</summary>
    public void RemoveEach(IReadOnlyList<HeroSquad> marches)
    {
        var before = _held.Count;
        foreach (var march in marches)
        {
            _held.Remove(march);
        }

        if (_held.Count != before)
        {
            KeepHeld();
        }
    }

    public List<HeroSquad>.Enumerator GetEnumerator() => _order.GetEnumerator();

    IEnumerator<HeroSquad> IEnumerable<HeroSquad>.GetEnumerator() => GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    // Drops from the list what has left the set, in place.
    private void KeepHeld()
    {
        var kept = 0;
        for (var i = 0; i < _order.Count; i++)
        {
            var march = _order[i];
            if (_held.Contains(march))
            {
                _order[kept++] = march;
            }
        }

        _order.RemoveRange(kept, _order.Count - kept);
    }
}
