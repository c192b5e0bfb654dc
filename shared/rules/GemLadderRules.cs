using Varnis.Data;

namespace Varnis.Shared;

/// <summary>
/// The gem rows of one shape and tier form a ladder from level 0 upward; each row's material is what reaching it
/// costs. The client shows these costs and the server charges and pays them back by the same reading.
/// </summary>
public static class GemLadderRules
{
    /// <summary>The first row of that shape, tier and level; none when the ladder stops below it.</summary>
    public static GemData? Find(IEnumerable<GemData> rows, GemType type, int tier, int level) =>
        rows.FirstOrDefault(row => row.Type == type && row.Tier == tier && row.Level == level);

    /// <summary>The row one level above the gem's; none at the top of its ladder.</summary>
    public static GemData? Next(IEnumerable<GemData> rows, GemData gem)
    {
        ArgumentNullException.ThrowIfNull(gem);
        return Find(rows, gem.Type, gem.Tier, gem.Level + 1);
    }

    /// <summary>The material of the ladder's rows from level 0 up to the gem's own level, summed; it stops at the largest 64-bit amount.</summary>
    public static long AcquireCount(IEnumerable<GemData> rows, GemData gem)
    {
        ArgumentNullException.ThrowIfNull(rows);
        ArgumentNullException.ThrowIfNull(gem);
        var sum = 0L;
        foreach (var row in rows)
        {
            if (row.Type == gem.Type && row.Tier == gem.Tier && row.Level <= gem.Level)
            {
                sum = row.GemNeedStackableQuantity > long.MaxValue - sum ? long.MaxValue : sum + row.GemNeedStackableQuantity;
            }
        }

        return sum;
    }
}
