using Varnis.Data;

namespace Varnis.Client;

/// <summary>
/// A building kind's own level table as the building sees it: its rows, the row of its level and of the next one,
/// the table's size and the power that the next level adds. Rows are looked up anew on each read.
/// </summary>
public sealed class BuildingLevelTable<TRow>(Building owner, Func<DataCaches, DataCache<TRow>> table)
    where TRow : BuildingLevelBaseData
{
    /// <summary>Every row of the table; none without the tables.</summary>
    public IEnumerable<TRow> DataList => DataManager.Instance?.DataCaches is { } tables ? table(tables).Values : [];

    /// <summary>The row of the building's level, or none.</summary>
    public TRow? CurrentLevelData => DataList.FirstOrDefault(row => row.Level == owner.Record.Level);

    /// <summary>The row of the next level, the top row at the top; none without it.</summary>
    public TRow? NextLevelData
    {
        get
        {
            var next = Math.Min(MaxLevel, owner.Record.Level + 1);
            return DataList.FirstOrDefault(row => row.Level == next);
        }
    }

    /// <summary>The number of rows of the table (a count, not the largest level).</summary>
    public int MaxLevel => DataList.Count();

    public bool IsMax => MaxLevel == owner.Record.Level;

    /// <summary>The power the next level adds; 0 at the top.</summary>
    public int LevelUpAcquirePower => (NextLevelData?.Power ?? 0) - (CurrentLevelData?.Power ?? 0);
}
