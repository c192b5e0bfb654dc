using Varnis.Data;

namespace Varnis.Client;

/// <summary>
/// The watch tower's level table with what its level reveals: of an incoming march (its guardian, heroes, lord, gear,
/// research, talents, troops) by the level's alert grade, of a scouted guardian by its scout grade.
/// </summary>
public sealed class BuildingWatchTowerCenter(Building owner) : BuildingLevelTable<WatchtowerData>(owner, static tables => tables.Watchtower)
{
    public AlertFlagType AlertGuardianFlag => AlertConstData.AlertGuardianFlag(AlertGrade);

    public AlertFlagType AlertHeroFlag => AlertConstData.AlertHeroFlag(AlertGrade);

    public AlertFlagType AlertLordFlag => AlertConstData.AlertLordFlag(AlertGrade);

    public AlertFlagType AlertLordGearFlag => AlertConstData.AlertLordGearFlag(AlertGrade);

    public AlertFlagType AlertResearchFlag => AlertConstData.AlertResearchFlag(AlertGrade);

    public AlertFlagType AlertTalentFlag => AlertConstData.AlertTalentFlag(AlertGrade);

    public AlertFlagType AlertTroopFlag => AlertConstData.AlertTroopFlag(AlertGrade);

    public ScoutFlagType ScoutGuardianFlag => ScoutConstData.ScoutGuardianFlag(CurrentLevelData?.ScoutGrade ?? 0);

    /// <summary>The level of the first row whose scout prevention matches this level's infiltration; 1 when none does.</summary>
    public int ScoutWithNopenaltyWatchTowerLevel
    {
        get
        {
            var infiltrate = CurrentLevelData?.ScoutInfiltrate ?? 0;
            return DataList.FirstOrDefault(row => row.ScoutPrevention == infiltrate)?.Level ?? 1;
        }
    }

    private int AlertGrade => CurrentLevelData?.AlertGrade ?? 0;
}
