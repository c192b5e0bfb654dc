using Varnis.Data;

namespace Varnis.Client;

/// <summary>
/// The lord experience table read by level: row i holds level i + 1. Before the table loads, or without one of its
/// columns, every lookup answers 0 and the missing column is warned about once.
/// </summary>
public static class LordExpTable
{
    public const string LevelColumn = "level";
    public const string ExpColumn = "exp";
    public const string TalentPointColumn = "RewardTalentPoint";
    public const string PowerColumn = "Power";

    private static readonly HashSet<string> Warned = [];

    private static RangeTable Table => DataManager.Required.RangeTables.LordExp;

    /// <summary>The level of the last row whose experience is not above <paramref name="exp"/>.</summary>
    public static int LevelOf(long exp) => Usable(LevelColumn) && Usable(ExpColumn) ? (int)Table.Get(LevelColumn, exp) : 0;

    public static int MaxLevel => Usable(LevelColumn) ? (int)Table.GetMax(LevelColumn) : 0;

    public static double MaxExp => Usable(ExpColumn) ? Table.GetMax(ExpColumn) : 0d;

    /// <summary>A column's value in the row of <paramref name="level"/>; 0 for a level the table does not hold.</summary>
    public static double At(string column, int level)
    {
        if (!Usable(column) || level < 1 || level > Table.RowCount(column))
        {
            return 0d;
        }

        return Table.GetByIndex(column, level - 1);
    }

    private static bool Usable(string column)
    {
        if (Table.RowCount(column) > 0)
        {
            return true;
        }

        lock (Warned)
        {
            if (Warned.Add(column))
            {
                Log.Warning("THE LORD EXPERIENCE TABLE HAS NO {0} COLUMN", column);
            }
        }

        return false;
    }
}
