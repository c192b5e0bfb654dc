namespace Varnis.Client;

/// <summary>Takes today's login reward; the reply's snapshot brings the advanced record and the items.</summary>
public sealed class AttendanceRewardGet : Command
{
    public const string RetryKey = "$str_ui_common_request_failed";

    protected override void OnStart() => SendAndWait(
        new Packets.LoginRewardGet(),
        Ok,
        Cancel,
        _ =>
        {
            ClientWindows.Current.ShowMessage(RetryKey);
            Cancel();
        });
}
