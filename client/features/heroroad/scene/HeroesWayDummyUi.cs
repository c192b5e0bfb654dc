using System.Globalization;
using System.Numerics;
using Engine.Objects;
using Engine.UI;

namespace Varnis.Client;

/// <summary>
/// A stand-alone mock-up panel of the hero road: a countdown with its gauge and three buttons that only announce
/// themselves. Nothing in the client listens to it; a template that places it binds its buttons.
/// </summary>
public sealed class HeroesWayDummyUi : Behaviour
{
    // The countdown always runs 30 seconds, whatever the restart asked for; the gauge divides by the asked time.
    private static readonly TimeSpan Countdown = TimeSpan.FromSeconds(30);

    private DateTime _startTime;
    private float _totalTime = 30f;
    private SceneObject? _menu;
    private Image? _timeGauge;
    private Vector2 _timeGaugeFrom;
    private Vector2 _timeGaugeTo;
    private TextLabel? _timeText;
    private readonly List<SceneObject> _addBars = [];

    public event Action? OnAccel;

    public event Action? OnHeroWay;

    public event Action? OnStart;

    public SceneObject? Menu
    {
        get => _menu;
        set => _menu = value;
    }

    public Image? TimeGauge
    {
        get => _timeGauge;
        set => _timeGauge = value;
    }

    public Vector2 TimeGaugeFrom
    {
        get => _timeGaugeFrom;
        set => _timeGaugeFrom = value;
    }

    public Vector2 TimeGaugeTo
    {
        get => _timeGaugeTo;
        set => _timeGaugeTo = value;
    }

    public TextLabel? TimeText
    {
        get => _timeText;
        set => _timeText = value;
    }

    public List<SceneObject> AddBars => _addBars;

    public void Restart(float time)
    {
        _totalTime = time;
        _startTime = TimeHelper.UtcNow;
    }

    /// <summary>Adds nothing: the mock-up's bars were never drawn.</summary>
    public void AddBar()
    {
    }

    public void OnHeroWayClick()
    {
        Menu?.SetActive(false);
        OnHeroWay?.Invoke();
    }

    public void OnAccelClick() => OnAccel?.Invoke();

    public void OnStartClick() => OnStart?.Invoke();

    /// <summary>The remaining time as the panel writes it: with days from one day on, "00:00:00" once past.</summary>
    public static string Format(TimeSpan remaining) =>
        remaining < TimeSpan.Zero ? "00:00:00"
        : remaining.TotalDays >= 1d ? string.Format(CultureInfo.InvariantCulture, "{0}d {1:00}:{2:00}:{3:00}", remaining.Days, remaining.Hours, remaining.Minutes, remaining.Seconds)
        : string.Format(CultureInfo.InvariantCulture, "{0:00}:{1:00}:{2:00}", remaining.Hours, remaining.Minutes, remaining.Seconds);

    protected override void Start() => InvokeRepeating(nameof(AddBar), 0.5f, 0.5f);

    protected override void Update()
    {
        if (_totalTime == 0f)
        {
            return;
        }

        var remaining = _startTime + Countdown - TimeHelper.UtcNow;
        if (TimeText is not null)
        {
            TimeText.Text = Format(remaining);
        }

        if (TimeGauge is not null)
        {
            TimeGauge.FillAmount = 1f - (float)(remaining.TotalSeconds / _totalTime);
        }
    }
}
