namespace Varnis.Client.UI;

/// <summary>A last-day slot of the attendance window (day 7 on).</summary>
public sealed class AttendanceLastRewardEntry : AttendanceRewardRow
{
    public const string Check = "sys_last_day_check";
    public const string Today = "sys_last_day_btn";
    public const string Lock = "sys_last_day_lock";

    protected override string CheckImage => Check;

    protected override string TodayButton => Today;

    protected override string LockImage => Lock;
}
