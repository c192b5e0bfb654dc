/*
 * Explains what the talent in UiParameterContainer.LordTalent still waits for and leads on to it.
 * Activation takes the talent into _lordTalent and sets the marks and the frame; Redraw writes the
 * texts and keeps the requisite rows in step with the talents not yet mastered. A press on a row's
 * move button closes the popup, puts that requisite into the shared parameter and opens the popup
 * that fits its state, which may be this one again. So a chain of requisites can be followed step
 * by step.
 */
using System.Globalization;
using Varnis.Client.UI.Components;
using Varnis.Data;

namespace Varnis.Client.UI;

/// <summary>
/// A talent whose requisites are not met: what it is, whether all or one of its requisites are needed, and each
/// requisite not yet mastered with a way on to it.
/// </summary>
[UiLayer(UiLayers.Popup)]
public sealed class LordTalentRequireInformationPopup : MainUiBehaviour
{
    public const string Icon = "sys_tallent_icon_img";
    public const string NameText = "sys_title_text";
    public const string DescText = "sys_talent_desc_txt";
    public const string RuleText = "sys_talent_infomation_txt";
    public const string NextLevelText = "sys_level_next";
    public const string LevelText = "sys_talent_level_txt";
    public const string TierText = "sys_tier_txt";
    public const string TierMark = "sys_tier_grade_img";
    public const string SkillMark = "sys_tear_skill_img";
    public const string EndLevelText = "sys_end_level_txt";
    public const string Frame = "sys_tallent_grant_lord_img";
    public const string DetailButton = "sys_detail_info_btn";
    public const string TalentList = "sys_talent_list";

    private LordTalent? _lordTalent;

    /// <summary>The requisite rows shown, in the requisites' order.</summary>
    public IReadOnlyList<LordTalentRequireEntry> Rows => List.GetListedEntries<LordTalentRequireEntry>(TalentList);

    protected override void OnInitialize()
    {
        ParameterCenter.LordTalentRequired = true;
        ParameterCenter.MyUserRequired = true;
        // The detail popup takes its talent from the same shared parameter, which this popup
        // leaves as it found it until a move.
        AddButtonClickHandler(DetailButton, () => UiSystem.Required.Open<LordTalentDetailInformationPopup>());
        OnActivated += () =>
        {
            _lordTalent = UiParameterContainer.LordTalent;
            if (_lordTalent is not { Data: { } row } talent)
            {
                return false;
            }

            SetActive(TierMark, row.Tier > 0);
            SetActive(SkillMark, row.GrantType == GrantType.LordSkill);
            SetActive(DetailButton, talent.OptionCenter.Infomations.Any());
            SetImageColor(Frame, LordTalentEntryReal.FrameColor(talent));
            return true;
        };
        OnUpdate += Redraw;
    }

    private void Redraw()
    {
        if (_lordTalent is not { Data: { } row } talent)
        {
            return;
        }

        // A row with icon key 0 gets two fixed pictures instead of a lookup by key.
        if (row.IconKey == 0)
        {
            SetImage(BaseIcon.MainImage, "focus/focus_icon_03");
            SetImage(BaseIcon.SubImage, "lobby_menu/focus_icon_03");
        }
        else
        {
            Find<BaseIcon>(Icon)?.Set(row.IconKey);
        }

        // A RequisiteType other than AND gets the "or" wording.
        SetLabelText(RuleText, LocaleStringSystem.Text(row.RequisiteType == RequisiteType.AND ? "$str_ui_requisitetalent_popup_and" : "$str_ui_requisitetalent_popup_or"));
        SetLabelText(NameText, LocaleStringSystem.Text(row.Name ?? string.Empty));
        SetLabelText(DescText, LocaleStringSystem.Text(row.Desc ?? string.Empty));
        // The level to be gained next: with 0 points this reads Lv.1.
        SetLabelText(NextLevelText, string.Format(CultureInfo.CurrentCulture, "Lv.{0}", talent.Point + 1));
        SetLabelText(LevelText, talent.LevelWithMaxLevel);
        SetLabelText(TierText, row.Tier.ToString(CultureInfo.CurrentCulture));
        SetLabelText(EndLevelText, string.Format(CultureInfo.CurrentCulture, "lv.{0}", talent.MaxLevel));
        // OfType drops null entries, and the order of RequisiteTalents is kept, since the
        // comparison below goes by order too.
        var wanted = talent.RequisiteTalents.OfType<LordTalent>().Where(requisite => !requisite.MasterState).ToList();
        var rows = Rows;
        if (rows.Select(row => row.LordTalent).SequenceEqual(wanted))
        {
            // The same requisites: the rows are drawn again in place, so a press under way keeps its button.
            foreach (var shown in rows)
            {
                shown.Initialize(shown.LordTalent!);
            }

            return;
        }

        // Pooled, a row drops the handler it was given with its requisite.
        foreach (var entry in rows)
        {
            List.Remove(entry.SceneObject);
        }

        foreach (var requisite in wanted)
        {
            // The row is filled and given its handler as it is added; a redraw in place must not
            // add the handler again, or one press would be handled twice.
            List.Add<LordTalentRequireEntry>(TalentList, entry =>
            {
                entry.Initialize(requisite);
                entry.OnClicked += OnRowClicked;
            });
        }
    }

    private void OnRowClicked(SubUiBehaviour sender, string buttonName)
    {
        if (buttonName != LordTalentRequireEntry.MoveButton || sender is not LordTalentRequireEntry { LordTalent: { } next })
        {
            return;
        }

        // The popup closes before the next opens, since the next may be of this same type, and the
        // talent is set before Open because this popup reads it on activation.
        Close();
        UiParameterContainer.LordTalent = next;
        if (next.Acquirable)
        {
            UiSystem.Required.Open<LordTalentAcquirePopup>();
        }
        else
        {
            UiSystem.Required.Open<LordTalentRequireInformationPopup>();
        }
    }
}
