using Core;

namespace Varnis.Data;

/// <summary>Finds a column of a table by name, the missing one logged before the lookup fails.</summary>
internal static class TableColumnLookup
{
    // Read by level lookups every tick: a plain loop, where a predicate would allocate a closure per call.
    public static TableColumn? Find(List<TableColumn> columns, string name)
    {
        foreach (var column in columns)
        {
            if (column.Name == name)
            {
                return column;
            }
        }

        return null;
    }

    public static TableColumn Require(List<TableColumn> columns, string col, Logging logger)
    {
        var column = Find(columns, col);
        if (column is null)
        {
            logger.WriteExceptionLine("THE COLUMN DOES NOT EXIST : {0}", col);
            throw new KeyNotFoundException($"No column {col}.");
        }

        return column;
    }

    /// <summary>The largest value of the column; a column without values has none and fails.</summary>
    public static double GetMax(List<TableColumn> columns, string col, Logging logger) => Require(columns, col, logger).Values.Max();
}
