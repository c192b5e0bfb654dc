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

    public event Action? OnAccel;

    public event Action? OnHeroWay;

    public event Action? OnStart;

    public SceneObject? Menu { get; set; }

    public Image? TimeGauge { get; set; }

    public Vector2 TimeGaugeFrom { get; set; }

    public Vector2 TimeGaugeTo { get; set; }

    public TextLabel? TimeText { get; set; }

    public List<SceneObject> AddBars { get; } = [];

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
