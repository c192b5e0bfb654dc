using System.Collections;
using System.Globalization;
using Engine.Scheduling;
using Engine.Timing;
using Varnis.Packets;

namespace Varnis.Client.UI;

/// <summary>
/// The alliance help window: the requests the player can help with, then the player's own open requests, each group
/// by the end of its job; help all; today's honour points against the daily maximum and the time to the daily reset.
/// The list holds every request shown but has rows only for those in view.
/// </summary>
[UiLayer(UiLayers.Popup)]
public sealed class AllianceHelpTimer : MainUiBehaviour
{
    public const string ContentList = "sys_content";
    public const string EmptyText = "sys_txt_empty";
    public const string AllHelpButton = "sys_btn_all_help";
    public const string InfoButton = "sys_btn_help_info";
    public const string ContributionSlider = "sys_slider_contribution";
    public const string ContributionText = "sys_txt_contribution";
    public const string RemainTimeText = "sys_txt_remain_time";
    public const string AllHelpedKey = "$str_ui_toast_all_help_complete";
    public const string InfoTitleKey = "$str_ui_timer_help_title";
    public const string InfoKey = "$str_ui_msg_timer_help_info";
    public const string Scroll = "sys_content_scroll";

    // How long one frame may spend adding rows before the rest waits for the next frame.
    private const int SliceMilliseconds = 30;

    private readonly List<AllianceTimerHelp> _shown = [];
    private VisibleRows<AllianceTimerHelp, AllianceTimerHelpListItem> _rows = null!;
    private long _rewardMaxQuantity;
    private bool _updating;
    private bool _helping;
    private Routine? _rebuild;

    private static AllianceTimerHelpManager? Requests => GameManager.Required.Managers.AllianceTimerHelpManager;

    /// <summary>The rows in view, in list order.</summary>
    public IReadOnlyList<AllianceTimerHelpListItem> Rows => _rows.Rows;

    /// <summary>The requests listed, in list order, in view or not.</summary>
    public IReadOnlyList<AllianceTimerHelp> Listed => _rows.Values;

    /// <summary>The rows' requests in the order shown: those of others the player can help, then the player's own still open, each by its job's end.</summary>
    public static IEnumerable<AllianceTimerHelp> Shown(IEnumerable<AllianceTimerHelp> helps) =>
        helps.Where(static help => help.MyHelpRequest ? !help.Deleted && help.AllianceSame : help.CanHelp)
            .OrderBy(static help => help.Record.TargetEndTime)
            .OrderBy(static help => help.MyHelpRequest);

    /// <summary>The time left until the next midnight of the server's UTC clock.</summary>
    public static TimeSpan UntilReset(DateTime utcNow) => TimeSpan.FromMilliseconds(86_400_000) - utcNow.TimeOfDay;

    protected override void OnInitialize()
    {
        ParameterCenter.MyAllianceRequired = true;
        Ticking = true;
        Listener.AllianceListening = true;
        Listener.AllianceMemberListening = true;
        Listener.AllianceTimerHelpListening = true;
        Listener.HospitalListening = true;
        Listener.LordGearListening = true;
        _rewardMaxQuantity = (long)Math.Truncate(AllianceSettings.Value("TimerHelpRewardMaxAmount"));
        AddButtonClickHandler(AllHelpButton, HelpAll);
        AddButtonClickHandler(InfoButton, ShowRules);
        _rows = new VisibleRows<AllianceTimerHelp, AllianceTimerHelpListItem>(this, ContentList, Scroll, AllianceHelpTemplates.RowHeight, AllianceHelpTemplates.RowSpacing, static _ => { }, static (row, help) => row.AllianceTimerHelp = help);
        AddScrollRectChangeHandler(Scroll, _ => _rows.Refresh());
        OnUpdate += Redraw;
        OnTick += () =>
        {
            DrawRemainTime();
            if (Requests?.All.Any(static help => help.Deleted) == true)
            {
                Rebuild();
            }
        };
        OnRequestSucceeded += packet =>
        {
            if (packet is AllianceTimerHelpJoin)
            {
                UiParameterContainer.AllianceTimerHelpMessage.Enqueue(LocaleStringSystem.Text(AllHelpedKey));
                EndHelping();
            }
        };
        OnRequestFailed += reply =>
        {
            if (reply.RequestPacket is AllianceTimerHelpJoin)
            {
                EndHelping();
            }
        };
        OnShutdown += () =>
        {
            StopRoutine(_rebuild);
            _rebuild = null;
            _updating = false;
        };
    }

    private void Redraw()
    {
        DrawHelpAll();
        DrawContribution();
        DrawRemainTime();
        Rebuild();
    }

    private void DrawHelpAll()
    {
        SetActive(AllHelpButton, Requests?.CanAllTimerHelp == true);
        SetButtonEnable(AllHelpButton, !_helping);
    }

    private void DrawContribution()
    {
        var quantity = ParameterCenter.MyTodayTimerHelpHonorPoint?.Quantity ?? 0;

        // With no daily maximum there is nothing to fill.
        SetSliderMinMax(ContributionSlider, 0f, Math.Max(1, _rewardMaxQuantity));
        SetSlideValue(ContributionSlider, _rewardMaxQuantity > 0 ? Math.Min(quantity, _rewardMaxQuantity) : 0);
        SetLabelText(ContributionText, string.Format(CultureInfo.CurrentCulture, "{0}/{1}", quantity, _rewardMaxQuantity));
    }

    private void DrawRemainTime() => SetLabelTimeString(RemainTimeText, UntilReset(TimeHelper.UtcNow));

    // A rebuild asked for while one runs waits for it and then starts from scratch.
    private void Rebuild()
    {
        if (_updating)
        {
            var running = _rebuild;
            _rebuild = StartRoutine(AfterRunning(running));
            return;
        }

        _rebuild = StartRoutine(BuildList());
    }

    private IEnumerator AfterRunning(Routine? running)
    {
        while (_updating)
        {
            yield return null;
        }

        yield return BuildList();
    }

    // The list is made anew beside the one shown, which the rows keep showing while the build waits; every row in
    // view is then given its request again.
    private IEnumerator BuildList()
    {
        _updating = true;
        var watch = EngineStopwatch.StartNew();
        var helps = Requests?.All.ToList() ?? [];
        var listed = new List<AllianceTimerHelp>();
        foreach (var help in Shown(helps))
        {
            listed.Add(help);
            if (watch.ElapsedMilliseconds > SliceMilliseconds)
            {
                yield return null;
                watch = EngineStopwatch.StartNew();
            }
        }

        _shown.Clear();
        _shown.AddRange(listed);
        _rows.Show(_shown, rebind: true);
        SetActive(EmptyText, helps.Count == 0);
        _updating = false;
    }

    // The notice waits for the server's answer, and the button for it, so that a refused help tells nothing.
    private void HelpAll()
    {
        if (_helping || Requests is not { CanAllTimerHelp: true } requests)
        {
            return;
        }

        _helping = true;
        SetButtonEnable(AllHelpButton, false);
        if (!Send(new AllianceTimerHelpJoin { AllianceTimerHelpInstanceIds = [.. requests.ListToCanHelp] }))
        {
            EndHelping();
        }
    }

    private void EndHelping()
    {
        _helping = false;
        DrawHelpAll();
    }

    private void ShowRules()
    {
        var reward = AllianceSettings.Value("TimerHelpReward");
        UiParameterContainer.TitleForMessagePopup = LocaleStringSystem.Text(InfoTitleKey);
        UiParameterContainer.MessageForMessagePopup = string.Format(CultureInfo.CurrentCulture, LocaleStringSystem.Text(InfoKey), reward, _rewardMaxQuantity);
        UiSystem.Required.Open<MessagePopup>();
    }
}
