namespace Varnis.Client.UI;

/// <summary>Where a research skill's level table scrolls to.</summary>
public static class ResearchLevelTable
{
    /// <summary>Where the table scrolls for a skill at <paramref name="level"/>: level 1 at the top, a mastered skill at the bottom; always within 0..1.</summary>
    public static float ScrollFor(int level, int maxLevel, bool mastered) =>
        Math.Clamp(1f - (mastered || maxLevel <= 0 ? 1f : (level - 1) / (float)maxLevel), 0f, 1f);
}
