using System.Globalization;
using Engine.Timing;
using Engine.UI;
using Varnis.Data;

namespace Varnis.Client.Tutorials;

/// <summary>
/// A countdown bar window on the device's clock: "On" opens it over the named object (or where it stands) and
/// finishes when the time is out, leaving the bar open; any other word closes it at once.
/// </summary>
public sealed class ProgressBar : BaseTutorial
{
    public const string On = "On";
    public const string TimeText = "sys_time_text";
    public const string GaugeImage = "sys_gauge_image";

    private bool _begin;
    private DateTime _beginTime;
    private DateTime _endTime;
    private float _seconds;

    public override void Initialize(TutorialData tutorialData)
    {
        Store(tutorialData);
        var director = NamedTutorialDirector.Instance;
        if (string.IsNullOrEmpty(Current.Value1) || director?.Ui?.Find(Current.Value1) is null)
        {
            throw NotExist(1);
        }

        if (!string.IsNullOrEmpty(Current.Value2) && director.Objects?.Find(Current.Value2) is null)
        {
            throw NotExist(2);
        }

        _seconds = Math.Max(0f, TutorialValues.Float(Current.Value3));
    }

    public override void Release() => StopAllRoutines();

    public override void Play()
    {
        // The tutorial's own parts are there only while its scenes are loaded: without the tutorial's director, that
        // part of the step is skipped.
        var ui = NamedTutorialDirector.Instance?.Ui;
        if (Current.Value4 != On)
        {
            ui?.Close(Current.Value1!);
            Finish = true;
            return;
        }

        _begin = true;
        _beginTime = DeviceClock.UtcNow;
        _endTime = _beginTime.AddSeconds(_seconds);
        var follow = string.IsNullOrEmpty(Current.Value2) ? null : NamedTutorialDirector.Instance?.Objects?.Find(Current.Value2);
        ui?.Open(Current.Value1!, follow);
        Show(DeviceClock.UtcNow);
    }

    /// <summary>The remaining time as total minutes and seconds, a second added so that the last second reads 00:01.</summary>
    public static string Remaining(DateTime endTime, DateTime now)
    {
        var remaining = endTime.AddSeconds(1) - now;
        if (remaining < TimeSpan.Zero)
        {
            remaining = TimeSpan.Zero;
        }

        return string.Create(CultureInfo.InvariantCulture, $"{(int)remaining.TotalMinutes:00}:{remaining.Seconds:00}");
    }

    protected override void Update()
    {
        if (_begin)
        {
            Show(DeviceClock.UtcNow);
        }
    }

    private void Show(DateTime now)
    {
        if (NamedTutorialDirector.Instance?.Ui?.Find(Current.Value1!) is { } bar)
        {
            if (bar.Find(TimeText)?.GetComponent<TextLabel>() is { } label)
            {
                label.Text = Remaining(_endTime, now);
            }

            if (bar.Find(GaugeImage)?.GetComponent<Image>() is { } gauge)
            {
                var total = (_endTime - _beginTime).Ticks;
                gauge.FillAmount = total > 0 ? Math.Clamp((float)((now - _beginTime).Ticks / (double)total), 0f, 1f) : 1f;
            }
        }

        if (_endTime <= now)
        {
            _begin = false;
            Finish = true;
        }
    }
}
