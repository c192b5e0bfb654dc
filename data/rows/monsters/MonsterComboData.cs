namespace Varnis.Data;

public sealed class MonsterComboData : BaseData
{
    public int Combo { get; set; }
    public long BuffDataKey { get; set; }
    public float BuffDurationSeconds { get; set; }

    /// <summary>The step that applies to a count of consecutive kills: the last row, in the given order, whose combo it reaches; nothing below the first step.</summary>
    public static MonsterComboData? FindStep(IEnumerable<MonsterComboData> rows, int combo)
    {
        MonsterComboData? step = null;
        foreach (var row in rows)
        {
            if (row.Combo <= combo)
            {
                step = row;
            }
        }

        return step;
    }
}
