/*
 * Maps a scouting grade to a level of detail for each part of a report. Most methods only supply
 * thresholds to Graded, which has a partial step, or to PreciseFrom, which has none. Thresholds
 * are inclusive, and lower grades give None.
 */
namespace Varnis.Data;

/// <summary>How much of a target a scouting report shows, by the scouting grade.</summary>
public static class ScoutConstData
{
    public static ScoutFlagType ScoutCastleFlag(int scoutGrade) => scoutGrade switch
    {
        <= 0 => ScoutFlagType.None,
        1 => ScoutFlagType.ResourceOnly,
        _ => ScoutFlagType.Precise,
    };

    public static ScoutFlagType ScoutGuardianFlag(int scoutGrade) => Graded(scoutGrade, 3, ScoutFlagType.Level, 11);

    public static ScoutFlagType ScoutHeroFlag(int scoutGrade) => Graded(scoutGrade, 4, ScoutFlagType.Abstract, 8);

    /// <summary>
    /// Stops at Level: no grade makes this one Precise.
    /// </summary>
    public static ScoutFlagType ScoutLordFlag(int scoutGrade) =>
        scoutGrade >= 3 ? ScoutFlagType.Level : ScoutFlagType.None;

    public static ScoutFlagType ScoutLordGearFlag(int scoutGrade) => PreciseFrom(scoutGrade, 5);

    public static ScoutFlagType ScoutLordTalentFlag(int scoutGrade) => PreciseFrom(scoutGrade, 11);

    public static ScoutFlagType ScoutReinforceFlag(int scoutGrade) => Graded(scoutGrade, 7, ScoutFlagType.Abstract, 10);

    public static ScoutFlagType ScoutResearchFlag(int scoutGrade) => PreciseFrom(scoutGrade, 5);

    public static ScoutFlagType ScoutTrapFlag(int scoutGrade) => Graded(scoutGrade, 2, ScoutFlagType.Abstract, 10);

    public static ScoutFlagType ScoutTroopFlag(int scoutGrade) => Graded(scoutGrade, 6, ScoutFlagType.Abstract, 9);

    /// <summary>
    /// The higher threshold is tested first, since a grade that passes it passes the lower one too.
    /// For the guardian, 2 gives None, 3 to 10 give Level and 11 gives Precise. The partial step
    /// exists only while partialGrade is below preciseGrade.
    /// </summary>
    private static ScoutFlagType Graded(int scoutGrade, int partialGrade, ScoutFlagType partial, int preciseGrade) =>
        scoutGrade >= preciseGrade ? ScoutFlagType.Precise
        : scoutGrade >= partialGrade ? partial
        : ScoutFlagType.None;

    private static ScoutFlagType PreciseFrom(int scoutGrade, int preciseGrade) =>
        scoutGrade >= preciseGrade ? ScoutFlagType.Precise : ScoutFlagType.None;
}
