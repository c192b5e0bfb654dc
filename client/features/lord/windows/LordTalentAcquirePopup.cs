/*
 * Shows one talent and asks the server to put points into it. The caller must leave the talent in
 * UiParameterContainer.LordTalent before the popup opens, because Activate copies it from there
 * into the field that the other handlers read. Activate fills in what follows from the talent's
 * data row, and Redraw fills in what moves with its points. Raise only sends a request; the
 * success handler then either closes the popup on mastery or calls for an update.
 */
using System.Globalization;
using Varnis.Client.UI.Components;
using Varnis.Data;

namespace Varnis.Client.UI;

/// <summary>
/// One talent handed over by its tree: its name, what it does and at which level, each option now, next and at the
/// top, and the raise by one level or by as many levels as the remaining points pay for. Mastering it through this
/// popup closes it and lets the tree flash the node. A quest guide that points here is marked, taken a step further
/// by a raise that satisfies its quest, and ended when the popup shuts.
/// </summary>
[UiLayer(UiLayers.Popup)]
public sealed class LordTalentAcquirePopup : MainUiBehaviour
{
    public const string Icon = "sys_tallent_icon_img";
    public const string NameText = "sys_title_text";
    public const string DescText = "sys_talent_desc_txt";
    public const string TierText = "sys_tier_txt";
    public const string TierMark = "sys_tier_grade_img";
    public const string SkillMark = "sys_top_tear_skill_img";
    public const string LevelText = "sys_talent_level_txt";
    public const string PointSlider = "sys_talent_point_slider";
    public const string LevelSlider = "sys_level_slider";
    public const string EndLevelText = "sys_end_level_txt";
    public const string CurrentLevelText = "sys_current_level_txt";
    public const string NextLevelText = "sys_next_level_txt";
    public const string NextLevelArrow = "sys_naxt_level_Image";
    public const string MasterStateText = "sys_master_state_txt";
    public const string MaxLevelText = "sys_max_level_txt";
    public const string MaxSkillLevel = "sys_max_skill_level_obj";
    public const string MaxTalentLevel = "sys_max_talent_level_obj";
    public const string NeedPoint = "sys_need_point";
    public const string NeedPointForMax = "sys_need_point_for_max";
    public const string AcquireButton = "sys_acquire_btn";
    public const string AcquireDisabled = "sys_acquire_disable_btn";
    public const string MasterButton = "sys_mater_btn";
    public const string MasterDisabled = "sys_mater_disable_btn";
    public const string Frame = "sys_tallent_grant_lord_img";
    public const string DetailButton = "sys_detail_info_btn";
    public const string TacticsHudMovedButton = "sys_tactic_hud_moved_btn";
    public const string OptionList = "sys_talent_option_list";
    public const string QuestGuide = "sys_quest_guide";

    /// <summary>The quest guide's step that points at this popup.</summary>
    public const string GuideStep = nameof(LordTalentAcquirePopup);

    /// <summary>
    /// Null until Activate runs. Activate assigns it before checking its Data, so a refused
    /// activation can leave a talent without a row here; Raise and Redraw therefore test for both
    /// again.
    /// </summary>
    private LordTalent? _lordTalent;

    /// <summary>The option rows, in option order.</summary>
    public IReadOnlyList<LordTalentOptionEntry> OptionRows => [.. List.GetAllEntries<LordTalentOptionEntry>(OptionList).Where(row => !row.SceneObject.IsDestroyRequested)];

    /// <summary>
    /// Without a lord this is 0, which makes Redraw show the disabled buttons.
    /// </summary>
    private static int RemainPoint => My.Lord?.TalentPointCenter.RemainPoint ?? 0;

    protected override void OnInitialize()
    {
        ParameterCenter.LordTalentRequired = true;
        ParameterCenter.MyUserRequired = true;
        // The cost is read at the click, not here, since no talent is set yet during
        // initialization. A missing talent gives 0, which Raise ignores.
        AddButtonClickHandler(AcquireButton, () => Raise(_lordTalent?.TalentPointCost ?? 0));
        AddButtonClickHandler(MasterButton, () => Raise(_lordTalent?.RequirePointForMaster ?? 0));
        AddButtonClickHandler(DetailButton, () => UiSystem.Required.Open<LordTalentDetailInformationPopup>());
        AddButtonClickHandler(TacticsHudMovedButton, () =>
        {
            PlayCommand<TacticsHudMoved>(null, null, _lordTalent);
            Close();
        });
        OnActivated += Activate;
        OnUpdate += Redraw;
        OnShutdown += static () => IndicatorSystem.Required.ShutdownIndicator(GuideStep);
        OnRequestSucceeded += packet =>
        {
            // Confirming comes before the mastery check, because that branch returns early: placed
            // after it, the raise that masters the talent would never advance the guide.
            if (packet is Packets.LordTalentPointUp && IndicatorSystem.Required is { } guide && guide.IsShowIndicator(GuideStep) && guide.QuestSatisfied)
            {
                guide.ConfirmIndicator(GuideStep);
            }

            // Mastery is read from the popup's own talent, not from the packet. The talent goes
            // into the shared container before Close, and no update is raised on this path; every
            // other succeeded request reaches RaiseUpdate.
            if (packet is Packets.LordTalentPointUp && _lordTalent is { MasterState: true } talent)
            {
                UiParameterContainer.MasteredLordTalent = talent;
                Close();
                return;
            }

            RaiseUpdate();
        };
    }

    /// <summary>
    /// Returns false when there is no talent or it has no data row, before any control is touched.
    /// </summary>
    private bool Activate()
    {
        _lordTalent = UiParameterContainer.LordTalent;
        if (_lordTalent is not { Data: { } row } talent)
        {
            return false;
        }

        // Shown only for a mastered talent whose GrantKey finds a skill among the user's lord
        // skills. This is decided on activation alone; Redraw does not revisit it.
        SetActive(TacticsHudMovedButton, talent.MasterState && My.User?.LordSkillCenter.GetSkill(row.GrantKey) is not null);
        SetActive(TierMark, row.Tier > 0);
        SetActive(SkillMark, row.GrantType == GrantType.LordSkill);
        SetLabelText(NameText, LocaleStringSystem.Text(row.Name ?? string.Empty));
        SetLabelText(DescText, LocaleStringSystem.Text(row.Desc ?? string.Empty));
        SetLabelText(TierText, row.Tier.ToString(CultureInfo.CurrentCulture));
        SetSliderMinMax(PointSlider, 0f, talent.MaxLevel);
        foreach (var entry in List.GetAllEntries<LordTalentOptionEntry>(OptionList))
        {
            // Rows of the previous talent may still be listed after this call, so OptionRows
            // leaves out those marked for destruction and Redraw refreshes only the new ones.
            entry.SceneObject.Destroy();
        }

        var options = talent.OptionCenter.Infomations.ToList();
        foreach (var (option, _, _, _) in options)
        {
            List.Add<LordTalentOptionEntry>(OptionList)?.Initialize(talent, option.Type);
        }

        SetSliderMinMax(LevelSlider, 0f, talent.MaxLevel);
        SetLabelText(EndLevelText, string.Format(CultureInfo.CurrentCulture, "lv.{0}", talent.MaxLevel));
        SetActive(DetailButton, options.Count > 0);
        return true;
    }

    /// <summary>
    /// Nothing on the popup changes here: the new level appears only after the request succeeds.
    /// Zero points, a missing talent or too few points end the call silently.
    /// </summary>
    private void Raise(int points)
    {
        if (_lordTalent is not { Data: { } row } talent || !talent.PointEnoughState || points <= 0)
        {
            return;
        }

        Send(new Packets.LordTalentPointUp { LordTalentPageInstanceId = talent.PageInstanceId, LordTalentDataKey = row.Key, UpQuantity = points });
    }

    private void Redraw()
    {
        if (_lordTalent is not { Data: { } row } talent)
        {
            return;
        }

        SetActive(QuestGuide, IndicatorSystem.Required.IsShowIndicator(GuideStep));
        if (row.IconKey == 0)
        {
            SetImage(BaseIcon.MainImage, "focus/focus_icon_03");
            SetImage(BaseIcon.SubImage, "lobby_menu/focus_icon_03");
        }
        else
        {
            Find<BaseIcon>(Icon)?.Set(row.IconKey);
        }

        var level = LocaleStringSystem.Text("$str_ui_level_txt");
        var mastered = talent.MasterState;
        SetLabelText(LevelText, talent.LevelWithMaxLevel);
        SetSlideValue(PointSlider, talent.Point);
        // The level text is a format string that takes the number, so 0 points needs its own
        // wording instead of a level 0.
        SetLabelText(CurrentLevelText, talent.Point == 0 ? LocaleStringSystem.Text("$str_ui_unacquired") : string.Format(CultureInfo.CurrentCulture, level, talent.Point));
        // At the top level this yields one too many, such as 6 for a talent of 5 levels, but the
        // label is hidden below once the talent is mastered.
        SetLabelText(NextLevelText, string.Format(CultureInfo.CurrentCulture, level, talent.Point + 1));
        SetLabelText(MasterStateText, string.Format(CultureInfo.CurrentCulture, level, talent.MaxLevel));
        SetActive(CurrentLevelText, !mastered);
        SetActive(NextLevelText, !mastered);
        SetActive(NextLevelArrow, !mastered);
        SetActive(MasterStateText, mastered);
        // The two top-level marks exclude each other by grant type; a mastered talent of another
        // type shows neither.
        SetActive(MaxSkillLevel, mastered && row.GrantType == GrantType.LordSkill);
        SetActive(MaxTalentLevel, mastered && row.GrantType == GrantType.TalentAbility);
        SetActive(MaxLevelText, false);
        SetSlideValue(LevelSlider, talent.Point);

        var remain = RemainPoint;
        // The smaller of the levels still missing and the points left: at level 2 of 5 with 2
        // points left it is 2, with 10 left it is 3.
        var buyable = Math.Min(talent.MaxLevel - talent.Point, remain);
        // Kept at 1 or more so that the label never asks for 0 points. With none left it reads 1
        // in the lacked colour; otherwise the number never exceeds what remains.
        var forMax = Math.Max(buyable, 1);
        SetLabelText(NeedPointForMax, forMax.ToString(CultureInfo.CurrentCulture));
        SetLabelColor(NeedPointForMax, remain < forMax ? ColorTable.lacked : ColorTable.TextBasic);
        SetLabelText(NeedPoint, "1");
        SetLabelColor(NeedPoint, remain < 1 ? ColorTable.lacked : ColorTable.TextBasic);
        // A mastered talent hides all four buttons. Before that, each pair shows exactly one, as
        // its two conditions are opposites for whole numbers.
        SetActive(MasterButton, !mastered && buyable > 0);
        SetActive(MasterDisabled, !mastered && buyable < 1);
        SetActive(AcquireButton, !mastered && remain > 0);
        SetActive(AcquireDisabled, !mastered && remain < 1);
        SetImageColor(Frame, LordTalentEntryReal.FrameColor(talent));
        foreach (var entry in OptionRows)
        {
            entry.Refresh();
        }
    }
}
