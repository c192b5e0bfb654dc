namespace Varnis.Client.UI;

/// <summary>The time-left text and bar of an effect row; reports once per frame when the effect has ended.</summary>
public sealed class EffectCountdown(SubUiBehaviour row)
{
    public const string RemainedTimeText = "sys_remained_time_txt";
    public const string RemainTimeSlider = "sys_remain_time_slider";

    public DateTime BeginTime { get; set; }

    public DateTime EndTime { get; set; }

    /// <summary>Draws the time left; false once the end has passed.</summary>
    public bool Draw()
    {
        var now = TimeHelper.UtcNow;
        if (now >= EndTime)
        {
            return false;
        }

        var total = EndTime - BeginTime;
        var passed = now - BeginTime;
        row.SetLabelTimeString(RemainedTimeText, total - passed);
        row.SetFillAmount(RemainTimeSlider, total.TotalMilliseconds <= 0 ? 1f : (float)Math.Clamp(passed.TotalMilliseconds / total.TotalMilliseconds, 0d, 1d));
        return true;
    }
}
