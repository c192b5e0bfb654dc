/*
 * Shows running research through two paths. Redraw, on OnUpdate, reads the skill and the academy
 * record, stores the start and end times and subscribes DrawProgress to OnDraw; DrawProgress then
 * moves the slider, the time left and the gold price between updates. The time and gold properties
 * rest on those stored times, so they mean something only after Redraw has read a record. The
 * cancel, help and finish handlers go through StillRunning before they send a command.
 */
namespace Varnis.Client.UI;

/// <summary>
/// The skill the academy researches: its progress, time left and the gold to finish it now, with speed-up, alliance
/// help, cancel and finish. It closes as soon as no research runs; the buttons act on the skill shown, only while it
/// still runs.
/// </summary>
[UiLayer(UiLayers.Popup)]
[UiPrefabName("research_skill_level_up_popup")]
public sealed class ResearchSkillResearchingPopup : ResearchSkillPopup
{
    public const string ResearchingSlider = "sys_researching_slider";
    public const string RemainText = "sys_time_text";
    public const string AccelerationButton = "sys_research_acceleration_btn";
    public const string TimeHelpButton = "sys_time_help_btn";
    public const string CancelButton = "sys_research_cancel_btn";

    /// <summary>
    /// Both times are passed through ServerTime.AsUtc, because they are subtracted from and by
    /// TimeHelper.UtcNow.
    /// </summary>
    private DateTime _beginTime;
    private DateTime _endTime;

    public ResearchSkill? ResearchingSkill => Academy?.WorkCenter.ResearchingSkill;

    public bool Researching => ResearchingSkill is not null;

    /// <summary>
    /// Turns negative once the end has passed. For research from 12:00 to 13:00, at 12:15 this is
    /// 45 minutes and CurrentTime is 15.
    /// </summary>
    public TimeSpan RemainTime => _endTime - TimeHelper.UtcNow;

    public TimeSpan CurrentTime => TimeHelper.UtcNow - _beginTime;

    /// <summary>
    /// Worked out anew from the time left at each read, so two reads may differ; 0 without a
    /// kingdom.
    /// </summary>
    public long RequireGoldCost => My.Kingdom?.ConvertGoldFromSeconds(RemainTime.TotalSeconds) ?? 0;

    /// <summary>
    /// A missing user counts as holding 0 gold; a price of 0 is then still not lacking, since 0
    /// &lt; 0 is false.
    /// </summary>
    public bool GoldLacking => (ParameterCenter.MyUser?.PointCenter.GoldQuantity ?? 0) < RequireGoldCost;

    protected override (bool Ready, bool Researching, bool Master, bool Buttons, bool List, bool MaxLevel, bool Title) Groups => (false, true, false, true, false, false, true);

    protected override void OnInitialize()
    {
        base.OnInitialize();
        Listener.AllianceListening = true;
        Listener.AllianceTimerHelpListening = true;
        Listener.AcademyListening = true;
        Listener.PointListening = true;
        Listener.StackableListening = true;
        AddButtonClickHandler(AccelerationButton, OnClickAccelerationButton);
        AddButtonClickHandler(TimeHelpButton, OnClickTimeHelp);
        AddButtonClickHandler(CancelButton, OnClickCancleButton);
        AddButtonClickHandler(ImmediatelyButton, OnClickImmeditelyButton);
        OnUpdate += Redraw;
    }

    private void OnClickAccelerationButton() => OnClickQueueButton();

    private void OnClickTimeHelp()
    {
        if (StillRunning() is { } skill)
        {
            PlayCommand<AllianceTimerHelpRequest>(null, null, Data.AllianceTimerHelpType.Research, skill.Record.InstanceId);
        }
    }

    // The command asks the player first.
    private void OnClickCancleButton()
    {
        if (StillRunning() is { } skill && Academy is { } academy)
        {
            PlayCommand<ResearchSkillCancel>(null, null, academy, skill);
        }
    }

    protected override bool IconActive(ResearchSkill skill) => true;

    // The shown skill while the academy still researches it.
    private ResearchSkill? StillRunning() => Skill is { } skill && ReferenceEquals(ResearchingSkill, skill) ? skill : null;

    private void Redraw()
    {
        // Unsubscribed first, so repeated updates never stack up handlers, and an early return or
        // a missing record leaves no drawing with old times.
        OnDraw -= DrawProgress;
        if (Skill is not { } skill || ResearchingSkill is not { } running)
        {
            Close();
            return;
        }

        var center = skill.LevelUpCenter;
        UpdateLevels(skill, skill.Record.Level);
        // These are the skill's own cost and button states; while time remains, DrawProgress
        // replaces the gold text and the finish button's state with ones based on the time left.
        SetLabelGoldQuantity(GoldText, center.RequireGoldCost ?? 0, center.GoldLacking ? "lacked" : "text_basic");
        SetLabelTimeString(TimeText, TimeSpan.FromSeconds(center.RequireProgressTime));
        SetButtonEnable(ImmediatelyButton, center.PossibleImmediatelyLevelup);
        SetButtonEnable(LevelUpButton, center.PossibleLevelup);
        var help = center.TimeHelp;
        SetActive(TimeHelpButton, help);
        // Exactly one of the two buttons shows: alliance help while it can be asked for, else the
        // speed-up.
        SetActive(AccelerationButton, !help);
        UpdateEffectList();
        if (Academy?.Record is { } record)
        {
            /// <summary>
            /// The range is in seconds, as is the value DrawProgress sets: 15 minutes into a
            /// 3600-second research puts the slider at 900.
            /// </summary>
            SetSliderMinMax(ResearchingSlider, 0f, running.LevelUpCenter.RequireProgressTime);
            _beginTime = ServerTime.AsUtc(record.ResearchSkillLevelUpStartTime);
            _endTime = ServerTime.AsUtc(record.ResearchSkillLevelUpEndTime);
            OnDraw += DrawProgress;
        }
    }

    private void DrawProgress()
    {
        // At or past the end the last drawn values stay; closing is left to Redraw, once the
        // academy no longer reports a running skill.
        if (RemainTime <= TimeSpan.Zero)
        {
            return;
        }

        SetSlideValue(ResearchingSlider, CurrentTime.TotalSeconds);
        // Read once, so that the "free" test and the number shown agree.
        var gold = RequireGoldCost;
        if (gold == 0)
        {
            SetLabelText(GoldText, LocaleStringSystem.Text("$str_ui_free"));
        }
        else
        {
            SetLabelGoldQuantity(GoldText, gold, GoldLacking ? "lacked" : "text_basic");
        }

        SetLabelTimeString(RemainText, RemainTime);
        SetButtonEnable(ImmediatelyButton, !GoldLacking);
    }

    private void OnClickImmeditelyButton()
    {
        if (StillRunning() is not { } skill)
        {
            return;
        }

        if (GoldLacking)
        {
            GoldShortagePopup.Ask();
            return;
        }

        UiSystem.Required.ShowOkCancelMessage("$str_ui_research_immediate_complete", () =>
        {
            // Research may end while the question is open, so the state is checked again before
            // the command goes out.
            if (StillRunning() is not null)
            {
                PlayCommand<ResearchSkillLevelUpFinish>(null, null, skill);
                // Disabled before closing, so no second press can follow the request.
                SetButtonEnable(ImmediatelyButton, false);
                SetButtonEnable(LevelUpButton, false);
                Close();
            }
        });
    }
}
