namespace Varnis.Client;

/// <summary>
/// The first step of bringing a list up to date by value: rows whose value is no longer wanted are destroyed, the
/// others are handed back by value, so that each wanted value finds its row by a look-up instead of a pass over the
/// rows.
/// </summary>
public static class RowSweep
{
    /// <summary>Destroys the rows whose value is missing or not in <paramref name="wanted"/>; the first kept row of each value.</summary>
    public static Dictionary<TValue, TRow> Sweep<TRow, TValue>(IEnumerable<TRow> rows, IReadOnlySet<TValue> wanted, Func<TRow, TValue?> valueOf)
        where TRow : SubUiBehaviour
        where TValue : class
    {
        ArgumentNullException.ThrowIfNull(rows);
        ArgumentNullException.ThrowIfNull(wanted);
        ArgumentNullException.ThrowIfNull(valueOf);
        var kept = new Dictionary<TValue, TRow>();
        foreach (var row in rows)
        {
            if (valueOf(row) is { } value && wanted.Contains(value))
            {
                kept.TryAdd(value, row);
            }
            else
            {
                row.SceneObject.Destroy();
            }
        }

        return kept;
    }
}
