using Varnis.Data;

namespace Varnis.Shared;

/// <summary>
/// The guardian's level and skill rules that client and server compute alike: which level row comes next, which
/// level rows a skill has, and what a skill level costs and needs.
/// </summary>
public static class GuardianRules
{
    /// <summary>The row of exactly that level, or none.</summary>
    public static GuardianLevelData? LevelRow(IEnumerable<GuardianLevelData> rows, int level) => rows.FirstOrDefault(row => row.Level == level);

    /// <summary>The highest level of the table; 0 for an empty table.</summary>
    public static int MaxLevel(IEnumerable<GuardianLevelData> rows) => rows.Select(row => row.Level).DefaultIfEmpty(0).Max();

    /// <summary>The row of the level above <paramref name="level"/>; at the top level the top row itself.</summary>
    public static GuardianLevelData? NextLevelRow(IReadOnlyCollection<GuardianLevelData> rows, int level) => LevelRow(rows, Math.Min(level + 1, MaxLevel(rows)));

    /// <summary>A skill's level rows up to its maximum level, in table order.</summary>
    public static IEnumerable<GuardianSkillLevelData> SkillLevelRows(IEnumerable<GuardianSkillLevelData> rows, long skillKey, int maxLevel) =>
        rows.Where(row => row.SkillKey == skillKey && row.Level <= maxLevel);

    /// <summary>
    /// Whether a skill at <paramref name="level"/> may buy its next level now, given the guardian's level and a look-up
    /// of held quantities; the next row when it may.
    /// </summary>
    public static GuardianSkillLevelData? PayableNextSkillLevel(IEnumerable<GuardianSkillLevelData> skillRows, int level, int maxLevel, int guardianLevel, Func<long, long> held)
    {
        if (level >= maxLevel || skillRows.FirstOrDefault(row => row.Level == level + 1) is not { } next)
        {
            return null;
        }

        return guardianLevel >= next.RequireGuardianLevel && held(next.UpgradeCostKey) >= next.UpgradeCostAmount ? next : null;
    }
}
