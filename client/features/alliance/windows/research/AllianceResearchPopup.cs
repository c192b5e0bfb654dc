/*
 * Gives the research popups their common layout, drawing methods and officer check. OnInitialize
 * switches the state panels by the Shown and Untouched lists of the concrete popup and hooks a
 * handler that takes the research from UiParameterContainer at each opening. A derived popup calls
 * base.OnInitialize first, then adds its own handlers and calls the Draw methods it needs.
 * GradeCondition stands apart from the drawing: it compares the member's grade now with the one
 * remembered in PreviousGrade before an officer's action.
 */
using System.Globalization;
using Varnis.Client.UI.Components;
using Varnis.Data;

namespace Varnis.Client.UI;

/// <summary>
/// The research view the research popups share: the selected research's name, icon, text, levels, option, experience,
/// donation rewards and costs, and the panels of each state, of which each popup shows its own.
/// </summary>
public abstract class AllianceResearchPopup : MainUiBehaviour
{
    public const string TitleText = "sys_title_text";
    public const string Icon = "sys_research_icon_img";
    public const string DescText = "sys_desc_txt";
    public const string ResearchLevelText = "sys_research_level_txt";
    public const string CurrentLevelText = "sys_current_level_txt";
    public const string NextLevelText = "sys_next_level_txt";
    public const string LevelText = "sys_level_txt";
    public const string OptionNameText = "sys_option_name_txt";
    public const string OptionCurrentText = "sys_option_current_txt";
    public const string OptionNextText = "sys_option_next_txt";
    public const string ExpSlider = "sys_exp_slider";
    public const string ExpText = "sys_research_exp_txt";
    public const string BonusText = "sys_bonus_txt";
    public const string RecommendButton = "sys_recommend_btn";
    public const string UnrecommendButton = "sys_unrecommend_btn";
    public const string GoldText = "sys_gold_txt";
    public const string ResourceCountText = "sys_donation_resource_count_txt";
    public const string ResourceImage = "sys_donation_resource_img";
    public const string InformationButton = "sys_information_btn";
    public const string ForTest = "sys_for_test";
    public const string CantRecommendKey = "$str_ui_toast_cant_recommend";

    /// <summary>The state panels of the shared layout.</summary>
    public static readonly string[] StateObjects =
    [
        "sys_research", "sys_information", "sys_information_btn", "sys_information_active_btn", "sys_donation_state", "sys_research_ready_state",
        "sys_research_progressing_state", "sys_research_master_state", "sys_research_condition_state", "sys_reward", "sys_recommend_btn",
        "sys_master_level_txt", "sys_research_exp", "sys_donation_bonus_img", "sys_state_defualt_bg", "sys_level_obj", "sys_option_level_Img",
        "sys_naxt_level_Img", "sys_option_current_txt", "sys_max_level_txt", "sys_exp_title_txt", "sys_recommend_remain_time_txt",
    ];

    /// <summary>
    /// Button, text key and the control the tooltip is placed by. The anchor is the button itself
    /// only in the first row; the reward buttons point at their images.
    /// </summary>
    private static readonly (string Button, string Key, string Anchor)[] Tooltips =
    [
        ("sys_exp_button", "$str_ui_alliance_research_exp", "sys_exp_button"),
        ("sys_reward_exp_button", "$str_ui_alliance_research_exp", "sys_exp_img"),
        ("sys_reward_contribution_button", "$str_ui_alliance_contributiveness", "sys_contribution_img"),
        ("sys_reward_alliance_exp_button", "$str_ui_alliance_exp", "sys_alliance_exp_img"),
        ("sys_reward_alliance_point_button", "$str_ui_alliance_point", "sys_alliance_point_img"),
    ];

    /// <summary>
    /// Replaced at each opening, also by null when the slot is empty, so derived handlers check
    /// Research before they draw.
    /// </summary>
    private AllianceResearch? _allianceResearch;
    private AllianceMemberGrade _previousAllianceMemberGrade;

    /// <summary>The research shown, taken from the selected-research slot at each opening.</summary>
    public AllianceResearch? Research => _allianceResearch;

    /// <summary>The objects this popup shows when made; the others of <see cref="StateObjects"/> it hides.</summary>
    protected abstract IReadOnlyCollection<string> Shown { get; }

    /// <summary>Objects this popup leaves as the layout has them.</summary>
    protected virtual IReadOnlyCollection<string> Untouched => [];

    protected override void OnInitialize()
    {
        ParameterCenter.AllianceResearchRequired = true;
        ParameterCenter.MyUserRequired = true;
        foreach (var name in StateObjects)
        {
            // Tested before Shown, so a name in both lists is left alone. A name in neither list
            // is hidden.
            if (!Untouched.Contains(name))
            {
                SetActive(name, Shown.Contains(name));
            }
        }

        SetActive(ForTest, !Configuration.ReleaseVersion);
        SetLabelText(BonusText, AllianceResearchHelper.RecommendBonus);
        AddButtonClickHandler(InformationButton, static () => UiSystem.Required.Open<AllianceResearchOptionInformationPopup>());
        foreach (var (button, key, anchor) in Tooltips)
        {
            // Each pass of the loop has its own key and anchor, so every button keeps its own
            // pair.
            AddButtonClickHandler(button, () => ShowTooltip(key, anchor));
        }

        // Hooked before a derived popup adds its handler, and handlers run in the order they were
        // added, so the derived one already sees the new research.
        OnActivated += () =>
        {
            _allianceResearch = UiParameterContainer.AllianceResearch;
            if (Research is { } research)
            {
                SetLabelText(TitleText, research.DisplayName);
                SetLabelText(DescText, LocaleStringSystem.Text(research.Data?.Desc ?? string.Empty));
                SetLabelText(LevelText, research.DisplayLevelWithMaxLevel);
            }

            return true;
        };
    }

    public static string LevelString(int level) => string.Format(CultureInfo.CurrentCulture, LocaleStringSystem.Text("$str_ui_level_txt"), level);

    public static string OptionValue(OptionEnumData? option, float value) => option is null ? string.Empty : UiHelper.GetOptionTypeValueString(option.Type, value, 1);

    /// <summary>The experience text: the maximum once full, else the experience over the next level's cost.</summary>
    public static string ExpString(AllianceResearch research) => research.MaxExpState
        ? LocaleStringSystem.Text("$str_ui_MAX_txt")
        : string.Format(CultureInfo.CurrentCulture, LocaleStringSystem.Text("$str_ui_count_countmax"), research.Record.Exp, research.LevelUpCenter.RequireLevelData?.ExpCost ?? 0);

    protected void DrawIcon(AllianceResearch research, bool active)
    {
        // Does nothing if the layout has no such icon or the research has no data, which leaves
        // the previous picture in place.
        if (Find<BaseIcon>(Icon) is { } icon && research.Data is { } topic)
        {
            icon.Set(topic.IconKey);
            icon.SetActiveIcon(active);
        }
    }

    protected void DrawLevels(AllianceResearch research)
    {
        SetLabelText(ResearchLevelText, research.DisplayLevelWithMaxLevel);
        SetLabelText(CurrentLevelText, LevelString(research.Record.Level));
        // Simply the current level plus one, with no limit at the maximum: level 4 shows 5 as
        // next. Meant for a research that still has a level to gain.
        SetLabelText(NextLevelText, LevelString(research.Record.Level + 1));
    }

    protected void DrawOption(AllianceResearch research)
    {
        // Either side may be missing, for example no current value before the first level or no
        // next one after the last, and its text is then emptied. The option's name comes from the
        // current side only.
        var (current, next) = research.OptionCenter.CurrnetWithNextData;
        SetLabelText(OptionNameText, current?.Option is { } option ? UiHelper.GetOptionTypeNameString(option.Type) : string.Empty);
        SetLabelText(OptionCurrentText, current is { } c ? OptionValue(c.Option, c.Value) : string.Empty);
        SetLabelText(OptionNextText, next is { } n ? OptionValue(n.Option, n.Value) : string.Empty);
    }

    protected void DrawExp(AllianceResearch research)
    {
        // Without data for a next level the range is 0 to 0, while ExpString still decides the
        // text by itself.
        SetSliderMinMax(ExpSlider, 0f, research.LevelUpCenter.RequireLevelData?.ExpCost ?? 0);
        SetSlideValue(ExpSlider, research.Record.Exp);
        SetLabelText(ExpText, ExpString(research));
    }

    protected void DrawRewards()
    {
        // The rewards are static values of the level-up centre, the same for every research, which
        // is why this method takes none.
        SetLabelText("sys_reward_exp_txt", Whole(AllianceResearchLevelUpCenter.RewardResearchExp));
        SetLabelText("sys_reward_contribution_txt", Whole(AllianceResearchLevelUpCenter.RewardAllianceContribution));
        SetLabelText("sys_reward_alliance_exp_txt", Whole(AllianceResearchLevelUpCenter.RewardAllianceExp));
        SetLabelText("sys_reward_alliance_point_txt", Whole(AllianceResearchLevelUpCenter.RewardAlliancePoint));
    }

    protected void DrawRecommended(AllianceResearch research)
    {
        // Exactly one of the two buttons is visible at a time.
        SetActive(RecommendButton, research.Record.Recommended);
        SetActive(UnrecommendButton, !research.Record.Recommended);
    }

    protected void DrawDonationResource(AllianceResearch research)
    {
        var row = research.LevelUpCenter.RequireLevelData;
        var subType = row?.DonationResource.ToString();
        // Finds the point whose SubType text equals the name of the resource's enum value, so the
        // two spellings must match. If none does, the picture stays as it was.
        if (DataManager.Required.DataCaches.Point.Values.FirstOrDefault(point => point.SubType == subType) is { } point)
        {
            SetImage(ResourceImage, point.IconPath);
        }
    }

    /// <summary>The own membership's grade when the popup opened; a grade change while it is open is judged against it.</summary>
    protected AllianceMemberGrade PreviousGrade
    {
        // This class does not fill it on opening. A popup that uses GradeCondition has to store
        // CurrentGrade here itself, or the first comparison is made against the enum's default
        // value.
        get => _previousAllianceMemberGrade;
        set => _previousAllianceMemberGrade = value;
    }

    /// <summary>
    /// Without a user or a membership the grade counts as R0, which is below officer.
    /// </summary>
    protected static AllianceMemberGrade CurrentGrade => My.User?.AllianceMemberCenter.Me?.Record.AllianceMemberGrade ?? AllianceMemberGrade.R0;

    /// <summary>
    /// Whether the player may act as an officer now. A grade that changed while the popup was open refuses once: a
    /// lost right closes the popup, a new one asks to open it again.
    /// </summary>
    protected bool GradeCondition(string refusedKey)
    {
        var now = CurrentGrade;
        var before = PreviousGrade;
        const AllianceMemberGrade Officer = AllianceMemberGrade.R4;
        // Unchanged grade: R4 and above pass, and lower grades get the caller's message while the
        // popup stays open.
        if (now == before)
        {
            if (now >= Officer)
            {
                return true;
            }

            UiSystem.Required.ShowMessage(refusedKey);
            return false;
        }

        if (before >= Officer)
        {
            // A move between two officer grades passes without a message. The remembered grade
            // stays the old one, which gives the same answer next time.
            if (now >= Officer)
            {
                return true;
            }

            UiSystem.Required.ShowMessage("$str_ui_toast_no_permission_rank");
            Close();
            return false;
        }

        if (now < Officer)
        {
            UiSystem.Required.ShowMessage(refusedKey);
            // Both grades are below R4 here. Remembering the new one sends the next call through
            // the branch for an unchanged grade, and the popup stays open.
            PreviousGrade = now;
            return false;
        }

        // Only a rise to officer gets here, such as R0 to R4. Even so the action is refused,
        // because the popup was opened under the lower grade; the player has to open it again.
        UiSystem.Required.ShowMessage("$str_ui_toast_use_again");
        Close();
        return false;
    }

    /// <summary>
    /// Groups the digits by the player's culture and shows no decimals: 12500 becomes 12,500 in
    /// English.
    /// </summary>
    protected static string Whole(long value) => string.Format(CultureInfo.CurrentCulture, "{0:N0}", value);

    private void ShowTooltip(string key, string anchor)
    {
        // The tooltip is opened without arguments, so all three values must be in the container
        // before Open. The description key is reset so that one left by an earlier tooltip does
        // not carry over.
        UiParameterContainer.LocaleStringKey = key;
        UiParameterContainer.BaseControlRect = Find<Engine.UI.RectTransform>(anchor);
        UiParameterContainer.TooltipDescriptionKey = string.Empty;
        UiSystem.Required.Open<Tooltip>();
    }
}
