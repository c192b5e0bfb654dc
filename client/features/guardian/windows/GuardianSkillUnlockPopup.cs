/*
 * Builds its content at activation from the shared parameters, writing the guardian's level and
 * handing each unlocked skill to a new GuardianSkillUnlockEntry.
 */
namespace Varnis.Client.UI;

/// <summary>The notice that the guardian's new level opened skills: one entry per skill unlocked.</summary>
[UiLayer(UiLayers.Popup)]
public sealed class GuardianSkillUnlockPopup : GuardianUiBehaviour
{
    public const string SkillList = "sys_skill_list";
    public const string LevelText = "sys_guardian_level_txt";

    protected override void OnInitialize()
    {
        ParameterCenter.GuardianRequired = true;
        OnActivated += () =>
        {
            SetLabelLocalString(LevelText, GuardianTextKeys.Level, ParameterCenter.Guardian?.Record.Level ?? 0);
            // Rows from an earlier opening go first, or they would stand beside the new ones; a
            // null skill list then leaves the list empty.
            List.Clear<GuardianSkillUnlockEntry>(SkillList);
            foreach (var skill in ParameterCenter.UnLockedGuardianSkills ?? [])
            {
                List.Add<GuardianSkillUnlockEntry>(SkillList, row => row.Set(skill));
            }

            return true;
        };
    }
}
