namespace Varnis.Client;

/// <summary>
/// Of the objects a refresh finds in view, the few it binds: all of them in the order found while they are no more
/// than wanted, else the nearest, equal distances in the order found. Each object found is placed among those kept
/// so far and the farthest kept is dropped past the number wanted, so a crowd's refresh neither copies nor sorts
/// every object in view to take its nearest few.
/// </summary>
internal sealed class NearestInView<TModel>
{
    // Nearest first, each distance taken once; the order found breaks ties, so no two entries are equal.
    private static readonly Comparison<Entry> NearestFirst =
        static (a, b) => a.Distance != b.Distance ? a.Distance.CompareTo(b.Distance) : a.Order.CompareTo(b.Order);

    private static readonly Comparison<Entry> InOrderFound = static (a, b) => a.Order.CompareTo(b.Order);

    private readonly List<Entry> _kept = [];
    private int _wanted;

    /// <summary>The objects found since <see cref="Start"/>.</summary>
    public int Found { get; private set; }

    /// <summary>Whether more were found than wanted.</summary>
    public bool Overflowed => Found > _wanted;

    public void Start(int wanted)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(wanted);
        _kept.Clear();
        _wanted = wanted;
        Found = 0;
    }

    public void Add(TModel model, int distance)
    {
        var entry = new Entry(model, distance, Found++);
        if (_kept.Count == _wanted)
        {
            // The newest is found last, so it goes past every kept entry at its distance.
            if (_wanted == 0 || NearestFirst(entry, _kept[^1]) > 0)
            {
                return;
            }

            _kept.RemoveAt(_kept.Count - 1);
        }

        var at = _kept.Count;
        while (at > 0 && NearestFirst(entry, _kept[at - 1]) < 0)
        {
            at--;
        }

        _kept.Insert(at, entry);
    }

    /// <summary>Appends the kept objects to <paramref name="chosen"/> in their order and forgets them.</summary>
    public void MoveTo(List<TModel> chosen)
    {
        ArgumentNullException.ThrowIfNull(chosen);
        if (!Overflowed)
        {
            _kept.Sort(InOrderFound);
        }

        foreach (var entry in _kept)
        {
            chosen.Add(entry.Model);
        }

        _kept.Clear();
    }

    private readonly record struct Entry(TModel Model, int Distance, int Order);
}
