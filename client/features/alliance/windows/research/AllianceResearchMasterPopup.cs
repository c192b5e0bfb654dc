/*
 * Shows a research that has reached its end. The base class picks the panels and takes the
 * research from the selected-research slot; the handler added here then fills in the maximum
 * level, the final option and a full experience bar. It hooks nothing to OnUpdate, so the values
 * stay as they were at opening.
 */
namespace Varnis.Client.UI;

/// <summary>A mastered research at its last level with its final option; it shows what it read when opened.</summary>
[UiLayer(UiLayers.Popup)]
[UiPrefabName("alliance_research_popup")]
public sealed class AllianceResearchMasterPopup : AllianceResearchPopup
{
    protected override IReadOnlyCollection<string> Shown =>
        ["sys_research", "sys_information_btn", "sys_research_master_state", "sys_research_exp", "sys_donation_bonus_img", "sys_state_defualt_bg", "sys_max_level_txt", "sys_master_level_txt"];

    /// <summary>
    /// The master level text is also in Shown, but Untouched wins, so its visibility stays with the
    /// layout while its text is still written below.
    /// </summary>
    protected override IReadOnlyCollection<string> Untouched => ["sys_master_level_txt", "sys_exp_title_txt", "sys_recommend_remain_time_txt"];

    protected override void OnInitialize()
    {
        base.OnInitialize();
        AddButtonClickHandler(UnrecommendButton, static () => UiSystem.Required.ShowMessage(CantRecommendKey));
        OnActivated += () =>
        {
            if (Research is not { } research)
            {
                return true;
            }

            var maxLevel = research.LevelUpCenter.MaxLevel;
            SetLabelText("sys_master_level_txt", LevelString(maxLevel));
            SetLabelText("sys_max_level_txt", LevelString(maxLevel));
            var master = research.OptionCenter.Master;
            SetLabelText(OptionNameText, master?.Option is { } option ? UiHelper.GetOptionTypeNameString(option.Type) : string.Empty);
            SetLabelText(OptionNextText, master is { } m ? OptionValue(m.Option, m.Value) : string.Empty, new ColorCode("alliance_research_option_default_text"));
            DrawIcon(research, active: true);
            SetLabelText(ResearchLevelText, research.DisplayLevelWithMaxLevel);
            // A range of 0 to 1 with the value 1 gives a full bar without needing a next level's
            // cost.
            SetSliderMinMax(ExpSlider, 0f, 1f);
            SetSlideValue(ExpSlider, 1f);
            SetLabelText(ExpText, LocaleStringSystem.Text("$str_ui_MAX_txt"));
            return true;
        };
    }
}
