/*
 * Fills the growth part of the detail panel for one hero, as the last step of UpdateAllData, which
 * passes whether the player owns it. Every pass writes each label and mark again, so nothing of
 * the hero shown before stays behind.
 */
using System.Globalization;

namespace Varnis.Client.UI;

/// <summary>The detail panel's growth lines: skill points, star marks, level skills and captain skills.</summary>
public sealed partial class HeroInfo
{
    public const string SkillPointText = "sys_sp";
    public const string SkillUpMark = "sys_able_to_skill_up";
    public const string GradeUpMark = "sys_able_to_grade_up";
    public const string StarMarkFormat = "sys_hero_grade_star_{0}";
    public const string LevelSkillText = "sys_level_skill_info_text";
    /// <summary>
    /// Numbered from 1, so the line at list index 0 goes to the label numbered 1.
    /// </summary>
    public const string CaptainSkillFormat = "sys_owned_skill_{0}_text";
    public const string SetEffectButton = "sys_set_effect";
    public const int CaptainSkillLines = 3;

    private void UpdateHeroInformation(Hero hero, bool owned)
    {
        SetLabelText(SkillPointText, owned ? hero.RemainSp.ToString(CultureInfo.CurrentCulture) : "0");
        SetActive(SkillUpMark, owned && hero.RemainSp >= 1 && hero.HeroAbilityCenter.UsableSkillPoint);
        SetActive(GradeUpMark, owned && hero.PieceCenter.CanStarUp);
        for (var mark = 1; mark <= HeroInfoDetails.StarMarks; mark++)
        {
            // A hero not owned counts as star class 0, whatever its record holds.
            SetActive(string.Format(CultureInfo.InvariantCulture, StarMarkFormat, mark), HeroInfoDetails.StarShown(mark, owned ? hero.Record.StarClass : 0));
        }

        SetLevelOptionStringBuilder(hero);
        var lines = HeroInfoDetails.CaptainSkillLines(hero, My.User?.TitleCenter.SkillOptionStat ?? 0).ToList();
        // Runs over the labels, not the lines: with two lines the third label is emptied, and a
        // fourth line would not show.
        for (var i = 0; i < CaptainSkillLines; i++)
        {
            SetLabelText(string.Format(CultureInfo.InvariantCulture, CaptainSkillFormat, i + 1), i < lines.Count ? lines[i] : string.Empty);
        }
    }

    /// <summary>The level skills' options with their values at the hero's level.</summary>
    private void SetLevelOptionStringBuilder(Hero hero) => SetLabelText(LevelSkillText, HeroInfoDetails.LevelOptions(hero));
}
