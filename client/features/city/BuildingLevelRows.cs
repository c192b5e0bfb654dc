using Varnis.Data;

namespace Varnis.Client;

/// <summary>
/// The rows of a working building's level table as its job's model object reads them: by level, the largest level
/// of the rows and the next level's row, which at the top is the top row again. Rows are read anew on each call.
/// </summary>
public static class BuildingLevelRows
{
    /// <summary>The first row of <paramref name="level"/>; none when the table has no such row.</summary>
    public static TRow? At<TRow>(IEnumerable<TRow> rows, int level)
        where TRow : BuildingLevelBaseData => rows.FirstOrDefault(row => row.Level == level);

    /// <summary>The largest level of the rows; 0 without rows.</summary>
    public static int MaxLevel<TRow>(IEnumerable<TRow> rows)
        where TRow : BuildingLevelBaseData => rows.Select(static row => row.Level).DefaultIfEmpty(0).Max();

    /// <summary>The row of the level after <paramref name="level"/>, held at the largest level.</summary>
    public static TRow? Next<TRow>(IEnumerable<TRow> rows, int level)
        where TRow : BuildingLevelBaseData => At(rows, Math.Min(MaxLevel(rows), level + 1));
}
