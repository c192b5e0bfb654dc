/*
 * Initialize fills in the skill's icon, name, level and tier, then Refresh sets the row's state
 * from the skill's progress. The skill stays readable through ResearchSkill, which the popup's
 * click handler uses to decide where a click leads.
 */
using System.Globalization;
using Varnis.Client.UI.Components;

namespace Varnis.Client.UI;

/// <summary>A prior skill a research skill waits for, at the level asked; while it is researched, its speed-up or help.</summary>
public sealed class ResearchSkillRequireSkillEntry : SubUiBehaviour
{
    private ResearchSkill? _researchSkill;

    public ResearchSkill? ResearchSkill => _researchSkill;

    public int RequireLevel { get; private set; }

    public void Initialize(ResearchSkill researchSkill, int requireLevel)
    {
        ArgumentNullException.ThrowIfNull(researchSkill);
        _researchSkill = researchSkill;
        RequireLevel = requireLevel;
        // Without an icon component or a data row the icon is left as it is, while the texts below
        // are still written, with tier 0 for missing data.
        if (Find<BaseIcon>("sys_require_img") is { } icon && researchSkill.Data is { } row)
        {
            icon.Set(row.IconKey);
            icon.SetActiveIcon(researchSkill.Acquirable || researchSkill.AcquireState);
        }

        SetLabelText("sys_require_name_txt", researchSkill.DisplayName);
        SetLabelText("sys_require_level_txt", string.Format(CultureInfo.CurrentCulture, LocaleStringSystem.Text("$str_ui_value_level"), requireLevel));
        SetLabelText("sys_tier_txt", (researchSkill.Data?.Tier ?? 0).ToString(CultureInfo.InvariantCulture));
        Refresh();
    }

    public void Refresh()
    {
        var researching = _researchSkill?.LevelUpCenter.Progressing == true;
        // Help counts only while research runs, so an idle skill shows neither button and a
        // running one exactly one of them.
        var help = researching && _researchSkill!.LevelUpCenter.TimeHelp;
        SetActive("sys_normal", !researching);
        SetActive("sys_researching", researching);
        SetActive("sys_time_help_button", help);
        SetActive("sys_acceleration_button", researching && !help);
    }
}
