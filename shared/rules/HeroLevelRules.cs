namespace Varnis.Shared;

/// <summary>
/// Hero levels on the experience table, whose entry i is the experience at which level i + 1 begins: the level an
/// experience reaches, and how many of one item a hero can still absorb before the top level.
/// </summary>
public static class HeroLevelRules
{
    /// <summary>The level reached at <paramref name="exp"/>: 0 with no table, at most the table's last level.</summary>
    public static int LevelAt(IReadOnlyList<double> starts, double exp)
    {
        ArgumentNullException.ThrowIfNull(starts);
        var level = 0;
        while (level < starts.Count && starts[level] <= exp)
        {
            level++;
        }

        return level;
    }

    /// <summary>The experience at which the top level begins; gains stop there.</summary>
    public static double Cap(IReadOnlyList<double> starts)
    {
        ArgumentNullException.ThrowIfNull(starts);
        return starts.Count == 0 ? 0 : starts[^1];
    }

    /// <summary>
    /// The count of an item worth <paramref name="value"/> each to plan: the asked count, but no more than reaches the
    /// cap (rounded up, so the top level is reached) from the hero's experience and the other planned items.
    /// </summary>
    public static int Limit(IReadOnlyList<double> starts, double exp, double others, double value, int asked)
    {
        if (value <= 0 || asked <= 0)
        {
            return 0;
        }

        var need = Math.Ceiling((Cap(starts) - (exp + others)) / value);
        return (int)Math.Max(0, Math.Min(need, asked));
    }
}
