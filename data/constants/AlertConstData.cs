/*
 * Maps an alert grade to a level of detail, separately for each kind of information. Three methods
 * use graded bands, whose arms are tested from the lowest up so that the first match wins; the
 * others go through PreciseFrom and have no middle step. Grades below the first threshold,
 * negative ones included, give None.
 */
namespace Varnis.Data;

/// <summary>How much of an incoming attack a warning shows, by the watchtower's alert grade.</summary>
public static class AlertConstData
{
    public static AlertFlagType AlertGuardianFlag(int alertGrade) => alertGrade switch
    {
        <= 2 => AlertFlagType.None,
        <= 7 => AlertFlagType.Abstract,
        _ => AlertFlagType.Precise,
    };

    public static AlertFlagType AlertHeroFlag(int alertGrade) => alertGrade switch
    {
        <= 1 => AlertFlagType.None,
        <= 5 => AlertFlagType.Abstract,
        _ => AlertFlagType.Precise,
    };

    public static AlertFlagType AlertLordFlag(int alertGrade) => PreciseFrom(alertGrade, 3);

    public static AlertFlagType AlertLordGearFlag(int alertGrade) => PreciseFrom(alertGrade, 7);

    public static AlertFlagType AlertResearchFlag(int alertGrade) => PreciseFrom(alertGrade, 7);

    public static AlertFlagType AlertTalentFlag(int alertGrade) => PreciseFrom(alertGrade, 8);

    /// <summary>
    /// The only mapping with a Sum step: 4 gives Abstract, 5 and 6 give Sum, 7 gives Precise.
    /// </summary>
    public static AlertFlagType AlertTroopFlag(int alertGrade) => alertGrade switch
    {
        <= 3 => AlertFlagType.None,
        4 => AlertFlagType.Abstract,
        <= 6 => AlertFlagType.Sum,
        _ => AlertFlagType.Precise,
    };

    /// <summary>
    /// The threshold is inclusive.
    /// </summary>
    private static AlertFlagType PreciseFrom(int alertGrade, int preciseGrade) =>
        alertGrade >= preciseGrade ? AlertFlagType.Precise : AlertFlagType.None;
}
