using System.Runtime.CompilerServices;
using Varnis.Data;

namespace Varnis.Client;

/// <summary>
/// The first row, in table order, of each value of one of a table's columns, looked up rather than searched. One index
/// is kept per loaded table and made again after an import; games side by side in one process each have their tables,
/// so each reads its own tables' indexes, from any thread.
/// </summary>
internal sealed class FirstRowIndex<T>(Func<T, long> column)
    where T : BaseData
{
    private readonly ConditionalWeakTable<DataCache<T>, Index> _indexes = [];

    /// <summary>The first row whose column holds <paramref name="value"/>; none when no row does or there is no table.</summary>
    public T? Find(DataCache<T>? table, long value)
    {
        if (table is null)
        {
            return null;
        }

        var rows = table.Rows;
        if (!_indexes.TryGetValue(table, out var index) || !ReferenceEquals(index.Rows, rows))
        {
            var byValue = new Dictionary<long, T>();
            foreach (var row in rows)
            {
                byValue.TryAdd(column(row), row);
            }

            index = new Index(rows, byValue);
            _indexes.AddOrUpdate(table, index);
        }

        return index.ByValue.GetValueOrDefault(value);
    }

    private sealed record Index(IReadOnlyList<T> Rows, Dictionary<long, T> ByValue);
}
