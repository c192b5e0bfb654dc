namespace Varnis.Data;

/// <summary>One loaded table, found by key. Rows are never changed after import.</summary>
public sealed class DataCache<T>
    where T : BaseData
{
    private readonly Dictionary<long, T> _values = [];
    private List<T>? _rows;

    /// <summary>Every row, in the dictionary's order (not sorted by key).</summary>
    public Dictionary<long, T>.ValueCollection Values => _values.Values;

    /// <summary>Every row in the same order as a list, made once per import for readers that index the rows.</summary>
    public IReadOnlyList<T> Rows => _rows ??= [.. _values.Values];

    /// <summary>The row with that key, or null.</summary>
    public T? Find(long key) => _values.GetValueOrDefault(key);

    /// <summary>
    /// Replaces the whole table from one XML document. A repeated key keeps the later row; on a
    /// malformed document the error propagates and the table stays empty.
    /// </summary>
    public void Import(byte[] bytes)
    {
        _values.Clear();
        _rows = null;
        Import(XmlTableReader.ReadArray<T>(bytes));
    }

    /// <summary>Replaces the whole table from rows read before (<see cref="XmlTableReader.ReadArray{T}"/>), as <see cref="Import(byte[])"/> does.</summary>
    public void Import(T[] rows)
    {
        ArgumentNullException.ThrowIfNull(rows);
        _values.Clear();
        _rows = null;
        foreach (var row in rows)
        {
            if (row is null)
            {
                _values.Clear();
                throw new InvalidDataException($"A nil row in a table of {typeof(T).Name}.");
            }

            _values[row.Key] = row;
        }
    }
}
