namespace Varnis.Client;

/// <summary>
/// The marches of one of the watcher's lists that pass a test, in order of arrival: the earliest end of their present
/// state first, and among equal ends the list's own order. They are sorted again only at the first ask after the
/// watcher heard of a change, so a frame that asks for the first march it wants walks no further than that march.
/// </summary>
public sealed class ArrivalOrder(Func<HeroSquad, bool> admits)
{
    private readonly List<(DateTime End, int Place, HeroSquad March)> _sorted = [];
    private bool _stale = true;

    /// <summary>The list, or the records of its marches, changed: the next ask sorts again.</summary>
    public void Stale() => _stale = true;

    /// <summary>The first of <paramref name="marches"/>, in order of arrival, that <paramref name="wanted"/> takes; none when none does.</summary>
    public HeroSquad? First(IReadOnlyList<HeroSquad> marches, Func<HeroSquad, bool> wanted)
    {
        ArgumentNullException.ThrowIfNull(marches);
        ArgumentNullException.ThrowIfNull(wanted);
        if (_stale)
        {
            Sort(marches);
        }

        foreach (var (_, _, march) in _sorted)
        {
            if (wanted(march))
            {
                return march;
            }
        }

        return null;
    }

    private void Sort(IReadOnlyList<HeroSquad> marches)
    {
        _sorted.Clear();
        for (var i = 0; i < marches.Count; i++)
        {
            if (admits(marches[i]))
            {
                _sorted.Add((marches[i].Record.StateChangeEndTime, i, marches[i]));
            }
        }

        _sorted.Sort(static (a, b) => a.End != b.End ? a.End.CompareTo(b.End) : a.Place.CompareTo(b.Place));
        _stale = false;
    }
}
