namespace Varnis.Client.UI.BuildingProgressBars;

/// <summary>
/// A progress bar under a busy city building: a gauge that fills as the work advances, the time left and the work's
/// picture. The whole duration is taken once per opening, so a speed-up makes the gauge jump forward rather than
/// start again; the bar closes itself once the work's end has passed.
/// </summary>
public abstract class ScheduleProgressBar : LobbyUiBehaviour
{
    public const string GaugeImage = "sys_gauge_image";
    public const string TimeText = "sys_time_text";
    public const string InformationText = "sys_information_text";
    public const string IconImage = "sys_icon_image";
    public const string Root = "sys_root";
    public const string TierArea = "sys_tier_area";
    public const string TierImage = "sys_tier_img";

    private DateTime _scheduleEndTime;
    private TimeSpan _totalTime;

    /// <summary>The gauge's fill as last drawn.</summary>
    public float Fill { get; private set; }

    /// <summary>The work's start and end from its record; none when there is no work.</summary>
    protected abstract (DateTime Start, DateTime End)? Schedule();

    /// <summary>The time left that the label shows.</summary>
    protected abstract TimeSpan RemainTime();

    /// <summary>Fills the picture and the line of the work.</summary>
    protected abstract void DrawWork();

    /// <summary>The bar's requirement and listener.</summary>
    protected abstract void Require(UiBehaviourParameterCenter conditions, ObjectListener listener);

    /// <summary>What a kind shows once, when the bar is made; nothing by default.</summary>
    protected virtual void SetUp()
    {
    }

    protected override void OnInitialize()
    {
        BuddyAttached = true;
        KeptInView = true;
        DrawVerifying = true;
        Ticking = true;
        Require(ParameterCenter, Listener);
        SetUp();
        OnActivated += () =>
        {
            Reset();
            return true;
        };
        OnClose += () =>
        {
            Reset();
            return true;
        };
        OnShutdown += Reset;
        OnUpdate += Redraw;
        OnDraw += DrawGauge;
        OnTick += () => SetLabelTimeString(TimeText, RemainTime());
    }

    private void Reset()
    {
        _scheduleEndTime = default;
        _totalTime = TimeSpan.Zero;
    }

    private void Redraw()
    {
        if (Schedule() is not { } schedule)
        {
            return;
        }

        _scheduleEndTime = ServerTime.AsUtc(schedule.End);
        if (_totalTime == TimeSpan.Zero)
        {
            _totalTime = _scheduleEndTime - ServerTime.AsUtc(schedule.Start);
        }

        if (_scheduleEndTime - TimeHelper.UtcNow <= TimeSpan.Zero)
        {
            _totalTime = TimeSpan.Zero;
            Close();
            return;
        }

        DrawWork();
    }

    // A work of no length is drawn full rather than divided by zero.
    private void DrawGauge()
    {
        var remaining = _scheduleEndTime - TimeHelper.UtcNow;
        if (remaining <= TimeSpan.Zero)
        {
            return;
        }

        var total = (float)_totalTime.TotalSeconds;
        Fill = total <= 0f ? 1f : Math.Clamp((total - (float)remaining.TotalSeconds) / total, 0f, 1f);
        SetFillAmount(GaugeImage, Fill);
    }
}
