/*
 * Draws one requisite as a row. Initialize stores the talent and fills the controls, both when the
 * row is added and when the popup redraws it in place; the popup reads LordTalent back to tell
 * whether its rows are still the right ones and where a press of the move button leads.
 */
using System.Globalization;
using Varnis.Client.UI.Components;
using Varnis.Data;

namespace Varnis.Client.UI;

/// <summary>One requisite a talent still waits for: its icon, name at its top level, tier and level, and a way on to it.</summary>
public sealed class LordTalentRequireEntry : SubUiBehaviour
{
    public const string Icon = "sys_tallent_icon_img";
    public const string NameText = "sys_talent_name_txt";
    public const string TierText = "sys_tear_txt";
    public const string LevelText = "sys_talent_level_txt";
    public const string SkillMark = "sys_top_tear_skill_img";
    public const string TierMark = "sys_tear_grade_img";
    public const string Frame = "sys_tallent_grant_lord_img";
    public const string MoveButton = "sys_move_btn";

    private LordTalent? _lordTalent;

    public LordTalent? LordTalent => _lordTalent;

    public void Initialize(LordTalent talent)
    {
        _lordTalent = talent;
        var row = talent.Data;
        if (row is not null)
        {
            Find<BaseIcon>(Icon)?.Set(row.IconKey);
        }

        // The name carries the level to reach, not the present one: a talent at 2 of 5 reads Lv. 5
        // here.
        SetLabelText(NameText, string.Format(CultureInfo.CurrentCulture, "Lv. {0} {1}", talent.MaxLevel, LocaleStringSystem.Text(row?.Name ?? string.Empty)));
        SetLabelText(TierText, (row?.Tier ?? 0).ToString(CultureInfo.CurrentCulture));
        SetLabelText(LevelText, "(" + talent.LevelWithMaxLevel + ")");
        SetActive(SkillMark, row?.GrantType == GrantType.LordSkill);
        SetActive(TierMark, row?.Tier > 0);
        SetImageColor(Frame, LordTalentEntryReal.FrameColor(talent));
    }
}
