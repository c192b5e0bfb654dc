using System.Globalization;
using Varnis.Client.UI.Components;
using Varnis.Data;

namespace Varnis.Client.UI;

/// <summary>
/// A research window that shows the academy's running research: icon, tier, level, name, a progress bar and the time
/// left, with cancel, speed-up and alliance help. The bar's total is retaken whenever the running skill or its start
/// changes (a speed-up keeps it, so the bar jumps forward); the buttons act on the skill shown, and only while it runs.
/// </summary>
public abstract class ResearchRunningWindow : MainUiBehaviour
{
    public const string ProcessingObj = "sys_research_processing_obj";
    public const string BaseIcon = "sys_base_icon";
    public const string LevelText = "sys_research_level_txt";
    public const string TierBg = "sys_tier_bg_img";
    public const string TierText = "sys_tier_txt";
    public const string NameText = "sys_researching_name_txt";
    public const string Slider = "sys_researching_slider";
    public const string TimeText = "sys_time_text";
    public const string CancelButton = "sys_research_cancel_btn";
    public const string AccelerationButton = "sys_research_acceleration_btn";
    public const string TimeHelpButton = "sys_time_help_btn";

    private DateTime _beginTime;
    private DateTime _endTime;
    private bool _previousResearching;
    private readonly ResearchProgressBar _bar = new();
    private ResearchSkill? _shown;

    /// <summary>The academy's running research as this window shows it; none when it shows none.</summary>
    public abstract ResearchSkill? ResearchingSkill { get; }

    public Academy? Academy => ParameterCenter.MyUser?.AcademyCenter.Active;

    public TimeSpan RemainTime => _endTime - TimeHelper.UtcNow;

    /// <summary>The full length the bar measures against; zero until a research has been seen.</summary>
    public TimeSpan TotalTime => _bar.Total;

    /// <summary>The object shown while no research runs.</summary>
    protected abstract string IdleObject { get; }

    protected override void OnInitialize()
    {
        ParameterCenter.MyUserRequired = true;
        Listener.AcademyListening = true;
        Listener.AllianceListening = true;
        Listener.AllianceTimerHelpListening = true;
        Listener.ResearchSkillListeninig = true;
        Listener.IndicatorListening = true;
        AddButtonClickHandler(CancelButton, OnClickResearchingCancel);
        AddButtonClickHandler(AccelerationButton, OnClickResearchingAcceleration);
        AddButtonClickHandler(TimeHelpButton, OnClickTimeHelp);
        SubscribeEvents();
    }

    /// <summary>Hooks the activation and the progress draw; a window may name its own handlers that call them.</summary>
    protected virtual void SubscribeEvents()
    {
        OnActivated += ResetProgress;
        OnDraw += DrawProgress;
    }

    protected bool ResetProgress()
    {
        _bar.Reset();
        return true;
    }

    /// <summary>Shows the running research, or the idle object when none runs.</summary>
    protected void UpdateResearchingSkillState()
    {
        var skill = ResearchingSkill;
        _shown = skill;
        _previousResearching = skill is not null;
        SetActiveKnown(ProcessingObj, skill is not null);
        SetActiveKnown(IdleObject, skill is null);
        if (skill is not { Data: { } row })
        {
            SetActiveKnown(TimeHelpButton, false);
            SetActiveKnown(AccelerationButton, true);
            return;
        }

        var help = skill.LevelUpCenter.TimeHelp;
        SetActiveKnown(TimeHelpButton, help);
        SetActiveKnown(AccelerationButton, !help);
        Find<BaseIcon>(BaseIcon)?.Set(row.IconKey);
        Find<BaseIcon>(BaseIcon)?.SetActiveIcon(true);
        SetLabelText(LevelText, skill.LevelWithMaxLevel);
        SetActive(TierBg, row.Tier > 0);
        SetLabelText(TierText, row.Tier.ToString(CultureInfo.InvariantCulture));
        SetLabelText(NameText, string.Format(CultureInfo.CurrentCulture, LocaleStringSystem.Text("$str_ui_research_ing2"), skill.Record.Level + 1, skill.DisplayName));
        if (Academy?.Record is not { } record)
        {
            return;
        }

        _beginTime = ServerTime.AsUtc(record.ResearchSkillLevelUpStartTime);
        _endTime = ServerTime.AsUtc(record.ResearchSkillLevelUpEndTime);
        _bar.Take(record.LevelUpResearchSkillInstanceId, _beginTime, _endTime);
    }

    protected void DrawProgress()
    {
        var remain = RemainTime;
        if (remain > TimeSpan.Zero)
        {
            if (_bar.Fraction(remain) is { } fraction)
            {
                SetSlideValue(Slider, fraction);
            }

            SetLabelTimeString(TimeText, remain);
        }
        else if (_previousResearching)
        {
            SetActive(ProcessingObj, false);
        }
    }

    private void OnClickResearchingCancel()
    {
        if (_shown is { } skill && Academy is { } academy)
        {
            PlayCommand<ResearchSkillCancel>(null, null, academy, skill);
        }
    }

    private void OnClickResearchingAcceleration()
    {
        ParameterCenter.MyUser?.AcademyCenter.SetAccelerationPopupData();
        UiSystem.Required.Open<AccelerationPopup>();
    }

    private void OnClickTimeHelp()
    {
        if (_shown is { } skill && ReferenceEquals(Academy?.WorkCenter.ResearchingSkill, skill))
        {
            PlayCommand<AllianceTimerHelpRequest>(null, null, AllianceTimerHelpType.Research, skill.Record.InstanceId);
        }
    }

    /// <summary>The skill key the guide's current step names by its "Key" query value; none when absent or not a number.</summary>
    public static long? GuideKey(string step)
    {
        var guide = IndicatorSystem.Required;
        if (!guide.IsShowIndicator(step))
        {
            return null;
        }

        return ParseGuideKey(guide.Uri?.Query);
    }

    /// <summary>The "Key" value of a guide query as a skill key; none when absent or not a 64-bit number.</summary>
    public static long? ParseGuideKey(string? query) =>
        long.TryParse(MyHttpUtility.ParseQueryString(query)["Key"], NumberStyles.Integer, CultureInfo.InvariantCulture, out var key) ? key : null;
}
