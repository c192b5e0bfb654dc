/*
 * Initialize hides the parts of the effect row that power does not use and draws the gain; Refresh
 * shows the gain from the skill's present level, PreRefresh the one as it will stand a level up.
 */
using System.Globalization;

namespace Varnis.Client.UI;

/// <summary>The power the next level of a research skill adds.</summary>
public sealed class ResearchSkillPowerEntry : SubUiBehaviour
{
    public const string NameText = "sys_effect_name_txt";
    public const string AddedText = "sys_add_effect_value_txt";

    private ResearchSkill? _researchSkill;

    public void Initialize(ResearchSkill researchSkill)
    {
        _researchSkill = researchSkill;
        SetActive("sys_cur_effect_value_txt", false);
        SetActive("sys_next_effect_img", false);
        SetActive("sys_next_effect_value_txt", false);
        SetActive("sys_master", false);
        SetLabelText(NameText, LocaleStringSystem.Text("$str_ui_power"));
        Refresh();
    }

    public void Refresh()
    {
        if (_researchSkill is not { } skill)
        {
            return;
        }

        var center = skill.LevelUpCenter;
        SetActive("sys_level", !skill.MasterState);
        // A missing requisite row counts as 0 power; rows of 1,200 now and 1,500 next give a gain
        // of 300.
        SetLabelText(AddedText, string.Format(CultureInfo.CurrentCulture, "+{0:N0}", (center.NextRequisiteData?.Power ?? 0) - (center.CurrentRequisiteData?.Power ?? 0)));
    }

    public void PreRefresh()
    {
        if (_researchSkill is not { } skill)
        {
            return;
        }

        var center = skill.LevelUpCenter;
        SetActive("sys_level", !skill.PreMasterState);
        // At level 3 this takes row 5 minus row 4, the gain that follows once level 4 is reached.
        // Without both rows the text stays as it was.
        if (center.FindRequisiteData(skill.Record.Level + 2) is { } after && center.FindRequisiteData(skill.Record.Level + 1) is { } next)
        {
            SetLabelText(AddedText, string.Format(CultureInfo.CurrentCulture, "+{0:N0}", after.Power - next.Power));
        }
    }
}
