namespace Varnis.Client;

/// <summary>
/// For a row that draws its march's bar and time left every frame while the leg runs, but only while it is in view:
/// whether it owes the leg's last frame, having been out of view when the leg's last running frame came. Drawn every
/// frame, the row would have left the bar full and no time showing (a frame is shorter than the last second the time
/// left counts); a row that was in view then drew that frame itself and keeps it, and a row opened after the leg had
/// run out never drew one.
/// </summary>
public sealed class TimerEndSeen
{
    private bool _missed;

    /// <summary>The row opened now, for a march or for another one.</summary>
    public void Opened() => _missed = false;

    /// <summary>A frame while the leg runs: the row drew it when in view, missed it when not.</summary>
    public void Running(bool inView) => _missed = !inView;

    /// <summary>Asked in a frame the row is in view and the leg no longer runs: true once when the last running frame was missed.</summary>
    public bool Owed()
    {
        var owed = _missed;
        _missed = false;
        return owed;
    }
}
