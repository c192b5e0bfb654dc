using Varnis.Data;

namespace Varnis.StandInServer.Answers;

/// <summary>
/// What one box gives: one row of each random set its module set names, chosen by the rows' ratios,
/// a row of a nested set standing for a roll in that set. Only items and points can be given here.
/// </summary>
internal static class BoxRoll
{
    // Nested sets deeper than this are taken as a loop in the table.
    private const int MaxDepth = 8;

    public static IEnumerable<RewardRandomData> Roll(long moduleSetId, Random dice)
    {
        foreach (var module in SampleTables.Modules(moduleSetId))
        {
            if (Pick(module.RewardRandomSetId, dice, 0) is { } row)
            {
                yield return row;
            }
        }
    }

    private static RewardRandomData? Pick(long setId, Random dice, int depth)
    {
        var rows = SampleTables.RandomSet(setId).ToList();
        var total = rows.Sum(r => (double)r.Ratio);
        if (rows.Count == 0 || total <= 0 || depth > MaxDepth)
        {
            return null;
        }
        var roll = dice.NextDouble() * total;
        foreach (var row in rows)
        {
            roll -= row.Ratio;
            if (roll < 0)
            {
                return row.Type == RewardRandomType.Random ? Pick(row.RewardId, dice, depth + 1) : row;
            }
        }
        return rows[^1].Type == RewardRandomType.Random ? Pick(rows[^1].RewardId, dice, depth + 1) : rows[^1];
    }
}
