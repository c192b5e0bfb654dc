namespace Varnis.Client;

/// <summary>The lord's level, read from its experience through the lord experience table.</summary>
public sealed class LordLevelupCenter(Lord owner)
{
    private const string LevelColumn = "level";

    /// <summary>The level of the table's last row whose experience is not above the lord's; 0 before the tables load.</summary>
    public int Level => DataManager.Instance?.RangeTables.LordExp is { } table ? (int)table.Get(LevelColumn, owner.Record.Exp) : 0;

    /// <summary>The table's highest level; 0 before the tables load.</summary>
    public int MaxLevel => DataManager.Instance?.RangeTables.LordExp is { } table ? (int)table.GetMax(LevelColumn) : 0;
}
