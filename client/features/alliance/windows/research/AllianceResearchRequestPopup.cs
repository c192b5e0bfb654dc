/*
 * Fills the alliance research popup when a research is ready to start, and sends the request that
 * starts it. Activation notes the current grade and draws the option, recommendation, rewards,
 * icon and experience, while each update redraws only the levels. A tap on the start button goes
 * to StartResearch, which checks the grade, then this research, then the alliance's other work,
 * and sends the packet if nothing stops it. The outcome comes back through the request handlers
 * set in OnInitialize.
 */
using Varnis.Packets;

namespace Varnis.Client.UI;

/// <summary>A research whose experience is full: R4 and R5 members start it for the whole alliance, one research at a time.</summary>
[UiLayer(UiLayers.Popup)]
[UiPrefabName("alliance_research_popup")]
public sealed class AllianceResearchRequestPopup : AllianceResearchPopup
{
    public const string ResearchButton = "sys_research_btn";
    public const string NoPermissionKey = "$str_ui_toast_no_permission_alliance_research_start";
    public const string AfterCompleteKey = "$str_ui_toast_start_after_complete_research";

    // The key stays as the tables have it, space included.
    public const string StartedKey = "$str_ui_unable_donation_ research_start";

    protected override IReadOnlyCollection<string> Shown =>
        ["sys_research", "sys_information_btn", "sys_reward", "sys_donation_bonus_img", "sys_level_obj", "sys_option_level_Img", "sys_research_ready_state", "sys_research_exp", "sys_state_defualt_bg"];

    protected override IReadOnlyCollection<string> Untouched => ["sys_naxt_level_Img", "sys_option_current_txt", "sys_max_level_txt", "sys_recommend_btn", "sys_exp_title_txt", "sys_recommend_remain_time_txt"];

    protected override void OnInitialize()
    {
        base.OnInitialize();
        Listener.AllianceResearchListening = true;
        Listener.AllianceListening = true;
        AddButtonClickHandler(UnrecommendButton, static () => UiSystem.Required.ShowMessage(CantRecommendKey));
        AddButtonClickHandler(ResearchButton, StartResearch);
        OnActivated += () =>
        {
            PreviousGrade = CurrentGrade;
            if (Research is { } research)
            {
                DrawOption(research);
                DrawRecommended(research);
                DrawRewards();
                DrawIcon(research, active: research.Acquirable || research.AcquireState);
                DrawExp(research);
            }

            return true;
        };
        OnUpdate += () =>
        {
            if (Research is { } research)
            {
                DrawLevels(research);
            }
        };
        OnRequestSucceeded += AllianceResearchHelper.AllianceResearchHelper_OnRequestSucceeded;
        OnRequestFailed += static _ => { };
    }

    private void StartResearch()
    {
        // With no research set, the grade is not tested at all. GradeCondition receives the key of
        // the no-permission text, and a false result ends the tap before a request is sent.
        if (Research is not { } research || !GradeCondition(NoPermissionKey))
        {
            return;
        }

        // This comes before the alliance-wide test so that a research which is itself running gets
        // its own message, not the one about waiting for another to complete.
        if (research.LevelUpCenter.Progressing)
        {
            UiSystem.Required.ShowMessage(StartedKey);
            return;
        }

        if (research.AllianceCenter.Active?.ResearchCenter.Doing == true)
        {
            UiSystem.Required.ShowMessage(AfterCompleteKey);
            return;
        }

        Send(new AllianceResearchLevelUp { AllianceResearchInstanceId = research.Record.InstanceId });
    }
}
