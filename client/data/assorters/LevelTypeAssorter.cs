namespace Varnis.Client.DataAssorter;

/// <summary>
/// The rows of a requisite table grouped by building kind, with the highest level of each kind. A kind
/// without rows is answered with an empty array and a maximum level of 1, which are then kept for it.
/// </summary>
public abstract class LevelTypeAssorter<TKind, TRow>
    where TKind : struct, Enum
{
    private readonly Dictionary<TKind, TRow[]> _assorteds = [];
    private readonly Dictionary<TKind, int> _maxLevels = [];

    /// <summary>Stores each kind's rows and highest level, replacing what a kind had; kinds absent from the rows keep theirs.</summary>
    public void Build(IEnumerable<TRow> rows)
    {
        ArgumentNullException.ThrowIfNull(rows);
        foreach (var group in rows.GroupBy(KindOf))
        {
            var assorted = group.ToArray();
            _assorteds[group.Key] = assorted;
            _maxLevels[group.Key] = assorted.Max(LevelOf);
        }
    }

    public TRow[] FindByLevelType(TKind type)
    {
        if (!_assorteds.TryGetValue(type, out var rows))
        {
            rows = [];
            _assorteds[type] = rows;
        }

        return rows;
    }

    public int FindMaxLevelByLevelType(TKind type)
    {
        if (!_maxLevels.TryGetValue(type, out var level))
        {
            level = 1;
            _maxLevels[type] = level;
        }

        return level;
    }

    protected abstract TKind KindOf(TRow row);

    protected abstract int LevelOf(TRow row);
}
