/*
 * Fills the alliance research popup while a research is running. Activation draws the option,
 * rewards, costs, recommendation and icon, and each update redraws the levels and calls Schedule.
 * Schedule hands the alliance record to the progress object and hooks DrawProgress to OnDraw only
 * while the research is progressing, so the bar and the time text are redrawn from there.
 */
namespace Varnis.Client.UI;

/// <summary>The research the alliance runs: its level, option and rewards, and its progress with the time left.</summary>
[UiLayer(UiLayers.Popup)]
[UiPrefabName("alliance_research_popup")]
public sealed class AllianceResearchProgressingPopup : AllianceResearchPopup
{
    public const string ResearchingSlider = "sys_researching_slider";
    public const string RemainText = "sys_researching_remaintime_txt";

    private readonly AllianceResearchProgress _progress = new();

    protected override IReadOnlyCollection<string> Shown =>
        ["sys_research", "sys_information_btn", "sys_reward", "sys_donation_bonus_img", "sys_level_obj", "sys_option_level_Img", "sys_research_progressing_state"];

    protected override IReadOnlyCollection<string> Untouched => ["sys_naxt_level_Img", "sys_option_current_txt", "sys_max_level_txt", "sys_recommend_btn", "sys_recommend_remain_time_txt"];

    protected override void OnInitialize()
    {
        base.OnInitialize();
        Listener.AllianceListening = true;
        AddButtonClickHandler(UnrecommendButton, static () => UiSystem.Required.ShowMessage(CantRecommendKey));
        OnActivated += () =>
        {
            if (Research is { } research)
            {
                DrawOption(research);
                DrawRewards();
                SetLabelText(GoldText, Whole(AllianceResearchDonationCenter.GoldCost));
                // A research without data for the required level shows a cost of 0.
                SetLabelText(ResourceCountText, Whole(research.LevelUpCenter.RequireLevelData?.DonationCost ?? 0));
                DrawDonationResource(research);
                DrawRecommended(research);
                DrawIcon(research, active: research.Acquirable || research.AcquireState);
            }

            return true;
        };
        OnUpdate += () =>
        {
            if (Research is { } research)
            {
                DrawLevels(research);
            }

            Schedule();
        };
    }

    private void Schedule()
    {
        // Detaching first keeps a single handler however many updates arrive, and leaves none
        // attached when the method returns early or the research is no longer progressing.
        OnDraw -= DrawProgress;
        if (ParameterCenter.MyUser?.AllianceCenter.Active is not { } alliance || Research is not { } research)
        {
            return;
        }

        _progress.Take(alliance.Record, ResearchingSlider, RemainText);
        if (research.LevelUpCenter.Progressing)
        {
            // The bar runs from 0 to the time the research needs, so its range is set before the
            // handler that draws it is attached.
            SetSliderMinMax(ResearchingSlider, 0f, research.LevelUpCenter.RequireProgressTime);
            OnDraw += DrawProgress;
        }
    }

    private void DrawProgress() => _progress.Draw(this);
}
