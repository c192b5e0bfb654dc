namespace Varnis.Client;

/// <summary>
/// For a row that draws its march's bar and time left every frame while it is in view: whether the row still owes
/// the last frame of a leg whose time ran out while the row was out of view. Drawn every frame, the row would have
/// left the bar full and no time showing; coming back into view it draws that frame once, and a row opened after the
/// leg had run out owes nothing, as it never drew it.
/// </summary>
public sealed class TimerEndSeen
{
    // A march's time left counts the second after its end, as the march's own remaining time does.
    private static readonly TimeSpan LastSecond = TimeSpan.FromSeconds(1);

    private DateTime _openedAt;
    private DateTime _drawnEnd;

    /// <summary>The row opened now, for a march or for another one.</summary>
    public void Opened()
    {
        _openedAt = TimeHelper.UtcNow;
        _drawnEnd = default;
    }

    /// <summary>
    /// Asked in a frame the row is in view and its march's time is no longer running: true once for a leg of some
    /// length that was still running when the row opened.
    /// </summary>
    public bool Owed(HeroSquad march)
    {
        ArgumentNullException.ThrowIfNull(march);
        var record = march.Record;
        var end = record.StateChangeEndTime;
        if (end <= record.StateChangeStartTime || end == _drawnEnd || _openedAt >= end + LastSecond || march.RemainTime > TimeSpan.Zero)
        {
            return false;
        }

        _drawnEnd = end;
        return true;
    }
}
