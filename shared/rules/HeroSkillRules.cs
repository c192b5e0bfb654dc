namespace Varnis.Shared;

/// <summary>A hero's skill points: one per level and the rarity's bonus of every star class reached, less those spent.</summary>
public static class HeroSkillRules
{
    public static int Remaining(int level, int starClass, IReadOnlyList<int>? bonuses, int consumed)
    {
        var earned = (long)level;
        for (var i = 0; i < Math.Min(starClass, bonuses?.Count ?? 0); i++)
        {
            earned += bonuses![i];
        }

        return (int)Math.Clamp(earned - consumed, 0, int.MaxValue);
    }
}
