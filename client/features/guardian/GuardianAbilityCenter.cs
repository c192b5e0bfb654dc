using Varnis.Data;
using Varnis.Shared;
using Varnis.Shared.AbilityCalculators;

namespace Varnis.Client;

/// <summary>
/// The guardian's ability calculator: its current level's options, then its owner's acquired skills with the grade
/// bonus of the lord settings. It stands apart from the player's abilities; a march adds it when the guardian goes.
/// </summary>
public sealed class GuardianAbilityCenter(Guardian owner)
{
    /// <summary>Made anew on every read; the skills are read when it is summed.</summary>
    public IAbilityCalculator AbilityCalculator => new Common([GuardianAbilityCalculator, GuardianSkillAbilityCalculator]);

    public IAbilityCalculator GuardianAbilityCalculator => new Common([new Shared.AbilityCalculators.Guardian(owner.Record, owner.LevelCenter.CurrentLevelData)]);

    public IAbilityCalculator GuardianSkillAbilityCalculator => new Common([new Shared.AbilityCalculators.GuardianSkill(AcquiredPairs(), GradeBonus)]);

    private static float[] GradeBonus =>
        DataManager.Required.SettingsDataCaches.BaseLordSettings.Find(ItemKey.BaseLordSettings.GuardianSkillGradeBonusArray)?.FloatArray ?? [];

    private IEnumerable<(Varnis.Shared.DataRecords.GuardianSkillDataRecord?, GuardianSkillLevelData?)> AcquiredPairs()
    {
        if (owner.UserCenter.Active is not { } user)
        {
            yield break;
        }

        foreach (var skill in user.GuardianSkillCenter.AllAcquires)
        {
            yield return (skill.Record, skill.LevelUpCenter.CurrentData);
        }
    }
}
