using OrderByType = Varnis.Shared.DataRecords.RankDataRecord.OrderByType;

namespace Varnis.Client;

/// <summary>
/// The held ranking rows grouped three ways, each group in the rows' order of arrival: by ranking (order type and
/// scope), by position (order type, position and scope) and by target (order type and target). A merge replaces a
/// row's record in place, so the groups a row is filed under are kept with it and <see cref="Update"/> moves it when
/// its record names others.
/// </summary>
public sealed class RankIndex
{
    private readonly Dictionary<Rank, Filed> _filed = new(ReferenceEqualityComparer.Instance);
    private readonly Dictionary<(OrderByType OrderBy, bool Global), List<Rank>> _byRanking = [];
    private readonly Dictionary<(OrderByType OrderBy, int Rank, bool Global), List<Rank>> _byPosition = [];
    private readonly Dictionary<(OrderByType OrderBy, long Target), List<Rank>> _byTarget = [];
    private long _arrivals;

    public int Count => _filed.Count;

    /// <summary>The rows of one ranking, world or kingdom, ranked or not; empty when none is held.</summary>
    public IReadOnlyList<Rank> OfRanking(OrderByType orderBy, bool global) => _byRanking.GetValueOrDefault((orderBy, global)) ?? [];

    /// <summary>The rows held at a position of one ranking (festival rows of several targets may share one).</summary>
    public IReadOnlyList<Rank> AtPosition(OrderByType orderBy, int rank, bool global) => _byPosition.GetValueOrDefault((orderBy, rank, global)) ?? [];

    /// <summary>The rows of a target in the rankings of one order type, world and kingdom alike.</summary>
    public IReadOnlyList<Rank> OfTarget(OrderByType orderBy, long target) => _byTarget.GetValueOrDefault((orderBy, target)) ?? [];

    /// <summary>Files a row that has just arrived, after every row filed before it.</summary>
    public void Add(Rank rank)
    {
        ArgumentNullException.ThrowIfNull(rank);
        if (_filed.ContainsKey(rank))
        {
            Update(rank);
            return;
        }

        var filed = Filed.Of(rank, _arrivals++);
        _filed[rank] = filed;
        File(rank, filed);
    }

    /// <summary>Files a row again under what its record names now, in its place of arrival.</summary>
    public void Update(Rank rank)
    {
        ArgumentNullException.ThrowIfNull(rank);
        if (!_filed.TryGetValue(rank, out var old))
        {
            Add(rank);
            return;
        }

        var now = Filed.Of(rank, old.Arrival);
        if (now == old)
        {
            return;
        }

        Unfile(rank, old);
        _filed[rank] = now;
        File(rank, now);
    }

    public void Remove(Rank rank)
    {
        ArgumentNullException.ThrowIfNull(rank);
        if (_filed.Remove(rank, out var old))
        {
            Unfile(rank, old);
        }
    }

    public void Clear()
    {
        _filed.Clear();
        _byRanking.Clear();
        _byPosition.Clear();
        _byTarget.Clear();
        _arrivals = 0;
    }

    private void File(Rank rank, Filed filed)
    {
        Insert(_byRanking, (filed.OrderBy, filed.Global), rank, filed.Arrival);
        Insert(_byPosition, (filed.OrderBy, filed.Rank, filed.Global), rank, filed.Arrival);
        Insert(_byTarget, (filed.OrderBy, filed.Target), rank, filed.Arrival);
    }

    private void Unfile(Rank rank, Filed filed)
    {
        Take(_byRanking, (filed.OrderBy, filed.Global), rank);
        Take(_byPosition, (filed.OrderBy, filed.Rank, filed.Global), rank);
        Take(_byTarget, (filed.OrderBy, filed.Target), rank);
    }

    // A new row comes last; a row filed again goes back among the others by its arrival.
    private void Insert<TKey>(Dictionary<TKey, List<Rank>> groups, TKey key, Rank rank, long arrival)
        where TKey : notnull
    {
        if (!groups.TryGetValue(key, out var group))
        {
            groups[key] = group = [];
        }

        if (group.Count == 0 || _filed[group[^1]].Arrival < arrival)
        {
            group.Add(rank);
            return;
        }

        var (low, high) = (0, group.Count);
        while (low < high)
        {
            var middle = (low + high) / 2;
            if (_filed[group[middle]].Arrival < arrival)
            {
                low = middle + 1;
            }
            else
            {
                high = middle;
            }
        }

        group.Insert(low, rank);
    }

    private static void Take<TKey>(Dictionary<TKey, List<Rank>> groups, TKey key, Rank rank)
        where TKey : notnull
    {
        if (groups.TryGetValue(key, out var group) && group.Remove(rank) && group.Count == 0)
        {
            groups.Remove(key);
        }
    }

    private readonly record struct Filed(long Arrival, OrderByType OrderBy, bool Global, int Rank, long Target)
    {
        public static Filed Of(Rank rank, long arrival) =>
            new(arrival, rank.Record.OrderBy, rank.Record.Global, rank.Record.Rank, rank.Record.TargetInstanceId);
    }
}
