using Varnis.Data;

namespace Varnis.Client;

/// <summary>
/// A building kind's own level table as the building sees it: its rows, the row of its level and of the next one,
/// the table's size and the power that the next level adds. Rows are looked up anew on each read. A kind whose next
/// level is capped by something other than its table's size names the cap.
/// </summary>
public abstract class BuildingLevelTable<TRow>(Building owner, Func<DataCaches, DataCache<TRow>> table, Func<int>? nextLevelCap = null)
    where TRow : BuildingLevelBaseData
{
    /// <summary>The building the table is read for.</summary>
    public Building Owner => owner;

    /// <summary>Every row of the table; none without the tables.</summary>
    public IEnumerable<TRow> DataList => DataManager.Required.DataCaches is { } tables ? table(tables).Values : [];

    /// <summary>The row of the building's level, or none.</summary>
    public TRow? CurrentLevelData => DataList.FirstOrDefault(row => row.Level == owner.Record.Level);

    /// <summary>The row of the next level, the top row at the top; none without it.</summary>
    public TRow? NextLevelData
    {
        get
        {
            var next = Math.Min(nextLevelCap?.Invoke() ?? MaxLevel, owner.Record.Level + 1);
            return DataList.FirstOrDefault(row => row.Level == next);
        }
    }

    /// <summary>The number of rows of the table (a count, not the largest level).</summary>
    public int MaxLevel => DataList.Count();

    public bool IsMax => MaxLevel == owner.Record.Level;

    /// <summary>The power the next level adds; 0 at the top.</summary>
    public virtual int LevelUpAcquirePower => (NextLevelData?.Power ?? 0) - (CurrentLevelData?.Power ?? 0);
}
