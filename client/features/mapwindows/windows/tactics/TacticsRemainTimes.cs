namespace Varnis.Client.UI;

/// <summary>
/// The remaining times the tactics rows write every frame: each shows its mark while its end lies ahead, and its
/// label is rewritten only when the whole seconds left change.
/// </summary>
public sealed class TacticsRemainTimes
{
    private readonly long[] _shownSeconds = [-1, -1];

    public static TimeSpan Left(DateTime end) => ServerTime.AsUtc(end) - TimeHelper.UtcNow;

    public void Reset() => Array.Fill(_shownSeconds, -1);

    public void Draw(UiControlBehaviour row, int slot, string shown, string text, DateTime end)
    {
        ArgumentNullException.ThrowIfNull(row);
        var left = Left(end);
        var seconds = left > TimeSpan.Zero ? (long)Math.Ceiling(left.TotalSeconds) : 0;
        if (seconds == _shownSeconds[slot])
        {
            return;
        }

        _shownSeconds[slot] = seconds;
        row.SetActive(shown, seconds > 0);
        if (seconds > 0)
        {
            row.SetLabelTimeString(text, TimeSpan.FromSeconds(seconds));
        }
    }
}
