namespace Varnis.Data;

/// <summary>Caps and difficulty labels of the attack preparation window.</summary>
public static class AttackPrepareConstData
{
    /// <summary>Enemy-to-own power ratios with their labels, hardest first; below the last the target is very easy.</summary>
    public static readonly IReadOnlyList<KeyValuePair<float, string>> Estimation = Array.AsReadOnly<KeyValuePair<float, string>>(
    [
        new(2.0f, "$str_ui_difficulty_very_hard"),
        new(1.25f, "$str_ui_difficulty_hard"),
        new(0.66f, "$str_ui_difficulty_normal"),
        new(0.3f, "$str_ui_difficulty_easy"),
    ]);

    public static AlertFlagType AlertHeroFlag(int alertGrade) => AlertConstData.AlertHeroFlag(alertGrade);

    public static long GetHeroMaxAttackPower(int level) => HeroCap(level);

    public static long GetHeroMaxDefensePower(int level) => HeroCap(level);

    public static long GetHeroMaxLoadage(int level) => HeroCap(level);

    public static long GetTroopMaxAttackPower(int level) => TroopCap(level);

    public static long GetTroopMaxDefensePower(int level) => TroopCap(level);

    public static long GetTroopMaxLoadage(int level) => TroopCap(level);

    // Computed in 32 bits and widened afterwards, as the server does.
    private static long HeroCap(int level) => Math.Max(1000, unchecked(2100 - 100 * level));

    private static long TroopCap(int level) => unchecked(1000 * level);
}
