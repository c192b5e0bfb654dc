namespace Varnis.Client.UI;

/// <summary>A regular day slot of the attendance window (days 1 to 6).</summary>
public sealed class AttendanceRewardEntry : AttendanceRewardRow
{
    public const string Check = "sys_day_check";
    public const string Today = "sys_day_btn";
    public const string Lock = "sys_day_lock";

    protected override string CheckImage => Check;

    protected override string TodayButton => Today;

    protected override string LockImage => Lock;
}
