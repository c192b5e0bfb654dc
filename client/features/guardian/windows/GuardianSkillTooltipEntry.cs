namespace Varnis.Client.UI;

/// <summary>One acquired skill of the body-part tooltip: its icon, grade and level.</summary>
public sealed class GuardianSkillTooltipEntry : SubUiBehaviour
{
    public const string SkillEntry = "base_guardian_skill_entry";

    private GuardianSkill? _guardianSkill;

    public GuardianSkill? GuardianSkill
    {
        get => _guardianSkill;
        set
        {
            _guardianSkill = value;
            Find<BaseGuardianSkillEntry>(SkillEntry)?.Set(value);
        }
    }

    protected override void OnInitialize()
    {
    }
}
