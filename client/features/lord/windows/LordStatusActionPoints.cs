using System.Globalization;
using Varnis.Data;

namespace Varnis.Client.UI;

/// <summary>
/// The action-point bar of the lord status windows: it takes each new record value, climbs one point per recovery
/// interval in between, up to the realm's base maximum, and shows a notice for a large gain or cost.
/// </summary>
/// <param name="window">The window whose controls it sets.</param>
/// <param name="noticeFrom">The change that shows a notice; none for a window without notices.</param>
/// <param name="baseMaximum">The realm's base maximum, as the window reads it.</param>
public sealed class LordStatusActionPoints(UiControlBehaviour window, int? noticeFrom, Func<int> baseMaximum)
{
    private DateTime _currentTime;
    private long _previousAp = -1;
    private long _representationPoint;

    /// <summary>The action points the bar shows.</summary>
    public long RepresentationPoint => _representationPoint;

    public static long LordAp => My.User?.ActionPointCenter.LordAp?.Record.ActionPoint ?? 0;

    private static RealmData? Realm => My.Kingdom?.RealmData;

    /// <summary>Takes the record's points without a notice and hides both notices.</summary>
    public void Reset(long ap)
    {
        _representationPoint = ap;
        _previousAp = -1;
        window.SetActive(LordStatusPanel.GainImage, false);
        window.SetActive(LordStatusPanel.CostImage, false);
    }

    /// <summary>A notice when the record moved far from the shown points; then the bar takes the new value.</summary>
    public void Change(long ap)
    {
        if (ap == _previousAp)
        {
            return;
        }

        // The first redraw after opening only takes the count in.
        if (_previousAp >= 0 && noticeFrom is { } from)
        {
            if (ap - _representationPoint >= from)
            {
                Replay(LordStatusPanel.GainImage, LordStatusPanel.GainText, "AP +" + (ap - _representationPoint).ToString(CultureInfo.InvariantCulture));
            }
            else if (_representationPoint - ap >= from)
            {
                Replay(LordStatusPanel.CostImage, LordStatusPanel.CostText, "AP -" + (_representationPoint - ap).ToString(CultureInfo.InvariantCulture));
            }
        }

        _currentTime = TimeHelper.UtcNow;
        _previousAp = ap;
        _representationPoint = ap;
        Show();
    }

    /// <summary>Between two records the bar climbs one point per recovery interval, up to the realm's base maximum.</summary>
    public void Recover()
    {
        var interval = Realm?.BaseStaminaRecoverTime ?? 0;
        if (interval <= 0 || _representationPoint >= baseMaximum() || (TimeHelper.UtcNow - _currentTime).TotalSeconds <= interval)
        {
            return;
        }

        _currentTime = TimeHelper.UtcNow;
        _representationPoint++;
        Show();
    }

    private void Replay(string image, string text, string notice)
    {
        window.SetActive(image, false);
        window.SetActive(image, true);
        window.SetLabelText(text, notice);
    }

    private void Show()
    {
        var maximum = baseMaximum();
        window.SetFillAmount(LordStatusPanel.ActionPointBar, maximum <= 0 ? 1f : Math.Clamp((float)_representationPoint / maximum, 0f, 1f));
        window.SetLabelText(LordStatusPanel.ActionPointText, CountText(_representationPoint, maximum));
    }

    // Formatted in a stack buffer: string.Format boxes both counts on every point the bar climbs.
    private static string CountText(long points, int maximum) =>
        string.Create(CultureInfo.CurrentCulture, stackalloc char[64], $"{points:N0}/{maximum:N0}");
}
