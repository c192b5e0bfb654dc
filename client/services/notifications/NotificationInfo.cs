namespace Varnis.Client;

/// <summary>One queued sequence of notices: the power change, then the experience gain, then the mail notice.</summary>
internal sealed class NotificationInfo(SquadPowerChangeInfo squadPowerChangeInfo, LoadExpChangeInfo loadExpChangeInfo, MailToastInfo mailToastInfo)
{
    private float nextStateTime;

    /// <summary>The next step, 0 to 3.</summary>
    public int State { get; set; }

    /// <summary>The frame time at which the next step may run.</summary>
    public float NextStateTime { get => nextStateTime; set => nextStateTime = value; }

    public SquadPowerChangeInfo SquadPowerChangeInfo => squadPowerChangeInfo;

    public LoadExpChangeInfo LoadExpChangeInfo => loadExpChangeInfo;

    public MailToastInfo MailToastInfo => mailToastInfo;
}
