/*
 * Fills a row when GuardianSkillUnlockPopup adds it, leaving the body-part text blank where the
 * category data is missing or its name key is empty, so that no text is looked up without a key.
 */
namespace Varnis.Client.UI;

/// <summary>One skill of the unlock notice: its entry block, name and body part.</summary>
public sealed class GuardianSkillUnlockEntry : SubUiBehaviour
{
    public const string SkillEntry = "base_guardian_skill_entry";
    public const string NameText = "sys_skill_name_txt";
    public const string CategoryText = "sys_category_txt";

    public void Set(GuardianSkill skill)
    {
        Find<BaseGuardianSkillEntry>(SkillEntry)?.Set(skill);
        SetLabelText(NameText, skill.DisplayName);
        SetLabelText(CategoryText, skill.CategoryData?.Name is { Length: > 0 } key ? LocaleStringSystem.Text(key) : string.Empty);
    }

    protected override void OnInitialize()
    {
    }
}
