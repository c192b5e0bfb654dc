using Varnis.Data;

namespace Varnis.Client;

/// <summary>
/// What a box item can give: for each module row of the box's set, the items and points of its random set with their
/// shares, then the entries of the nested sets, their shares multiplied down.
/// </summary>
/// <remarks>
/// The sets being expanded are remembered along the way, so a table in which a set contains itself, directly or
/// further down, ends there instead of recursing without end. A set reached by two different paths is listed twice.
/// </remarks>
public static class RandomBoxContents
{
    public static List<RandomBoxEntry> Of(StackableData box, DataCaches tables)
    {
        ArgumentNullException.ThrowIfNull(box);
        ArgumentNullException.ThrowIfNull(tables);
        var entries = new List<RandomBoxEntry>();
        var expanding = new HashSet<long>();
        foreach (var module in tables.RewardModule.Values.Where(module => module.SetId == box.Value1))
        {
            RandomBoxProductList_SetItemInfo(module.RewardRandomSetId, 1f, tables, entries, expanding);
        }

        return entries;
    }

    private static void RandomBoxProductList_SetItemInfo(long setId, float prevRatio, DataCaches tables, List<RandomBoxEntry> entries, HashSet<long> expanding)
    {
        if (!expanding.Add(setId))
        {
            return;
        }

        var rows = tables.RewardRandom.Values.Where(row => row.SetId == setId).ToList();
        var total = rows.Sum(static row => row.Ratio);
        AddEntries(rows, RewardRandomType.Stackable, key => tables.Stackable.Find(key) is not null, prevRatio, total, entries);
        AddEntries(rows, RewardRandomType.Point, key => tables.Point.Find(key) is not null, prevRatio, total, entries);
        foreach (var nested in rows.Where(static row => row.Type == RewardRandomType.Random))
        {
            RandomBoxProductList_SetItemInfo(nested.RewardId, prevRatio * Share(nested.Ratio, total), tables, entries, expanding);
        }

        expanding.Remove(setId);
    }

    private static void AddEntries(List<RewardRandomData> rows, RewardRandomType type, Func<long, bool> known, float prevRatio, float total, List<RandomBoxEntry> entries)
    {
        foreach (var row in rows.Where(row => row.Type == type && known(row.RewardId)))
        {
            var same = rows.Where(other => other.RewardId == row.RewardId).ToList();
            entries.Add(new RandomBoxEntry(type, row.RewardId, same.Min(static r => r.Quantity), same.Max(static r => r.Quantity), prevRatio * Share(same.Sum(static r => r.Ratio), total)));
        }
    }

    /// <summary>A set whose weights add up to nothing gives no share rather than a division by zero.</summary>
    private static float Share(float ratio, float total) => total <= 0f ? 0f : ratio / total;
}
