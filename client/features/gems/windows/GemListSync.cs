namespace Varnis.Client.UI;

/// <summary>
/// How a gem list follows the player's gems while keeping the rows that are still right (and their selection): one
/// row per gem set in gear, one row per kind of loose gems. A row reads its gem's current record, so a gem set in or
/// taken out moves its row to the other side instead of making it stale.
/// </summary>
public static class GemListSync
{
    /// <summary>The rows to take away and the gems that need a new row, in the order their rows are added.</summary>
    public readonly record struct Plan<T>(IReadOnlyList<T> Removed, IReadOnlyList<Gem> Added);

    public static Plan<T> Of<T>(IReadOnlyList<T> rows, Func<T, Gem?> gemOf, IEnumerable<Gem> mine)
    {
        ArgumentNullException.ThrowIfNull(rows);
        ArgumentNullException.ThrowIfNull(gemOf);
        ArgumentNullException.ThrowIfNull(mine);
        var equipped = new List<Gem>();
        var loose = new List<Gem>();
        foreach (var gem in mine)
        {
            if (!gem.Record.Deleted)
            {
                (gem.Record.LordGearInstanceId != 0 ? equipped : loose).Add(gem);
            }
        }

        var equippedIds = equipped.Select(static g => g.Record.InstanceId).ToHashSet();
        var looseIds = loose.Select(static g => g.Record.InstanceId).ToHashSet();
        var removed = new List<T>();

        // Set gems are told apart by gem, loose ones by kind: two rows for one of them is one too many.
        var shownGems = new HashSet<long>();
        var shownKinds = new HashSet<long>();
        foreach (var row in rows)
        {
            var stale = gemOf(row) switch
            {
                null => true,
                { Record.LordGearInstanceId: not 0 } gem => !equippedIds.Contains(gem.Record.InstanceId) || !shownGems.Add(gem.Record.InstanceId),
                var gem => !looseIds.Contains(gem.Record.InstanceId) || !shownKinds.Add(gem.Record.DataKey),
            };
            if (stale)
            {
                removed.Add(row);
            }
        }

        var added = new List<Gem>();
        foreach (var gem in equipped)
        {
            if (shownGems.Add(gem.Record.InstanceId))
            {
                added.Add(gem);
            }
        }

        foreach (var gem in loose)
        {
            if (shownKinds.Add(gem.Record.DataKey))
            {
                added.Add(gem);
            }
        }

        return new Plan<T>(removed, added);
    }

    /// <summary>
    /// Brings a list of gems shown as rows up to date against the player's gems (<see cref="Of"/>): the stale go, the
    /// missing come last, and the list is sorted when any came; how many came.
    /// </summary>
    public static int Update(List<Gem> listed, IEnumerable<Gem> mine)
    {
        ArgumentNullException.ThrowIfNull(listed);
        var plan = Of(listed, static gem => gem, mine);
        if (plan.Removed.Count > 0)
        {
            var removed = plan.Removed.ToHashSet();
            listed.RemoveAll(removed.Contains);
        }

        listed.AddRange(plan.Added);
        if (plan.Added.Count > 0)
        {
            var sorted = Sort(listed, static gem => gem).ToList();
            listed.Clear();
            listed.AddRange(sorted);
        }

        return plan.Added.Count;
    }

    /// <summary>Set gems first, then tier and level high to low, then shape and key; rows equal in all keep their order.</summary>
    public static IEnumerable<T> Sort<T>(IEnumerable<T> rows, Func<T, Gem?> gemOf)
    {
        ArgumentNullException.ThrowIfNull(gemOf);
        return rows.OrderByDescending(r => gemOf(r) is { Record.LordGearInstanceId: not 0 })
            .ThenByDescending(r => gemOf(r)?.Data?.Tier ?? 0)
            .ThenByDescending(r => gemOf(r)?.Data?.Level ?? 0)
            .ThenBy(r => gemOf(r)?.Data?.Type ?? default)
            .ThenBy(r => gemOf(r)?.Record.DataKey ?? 0);
    }
}
