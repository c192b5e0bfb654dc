namespace Varnis.Client;

/// <summary>One queued sequence of notices: the power change, then the experience gain, then the mail notice.</summary>
internal sealed class NotificationInfo
{
    /// <summary>The next step, 0 to 3.</summary>
    public int State { get; set; }

    /// <summary>The frame time at which the next step may run.</summary>
    public float NextStateTime { get; set; }

    public required SquadPowerChangeInfo SquadPowerChangeInfo { get; init; }

    public required LoadExpChangeInfo LoadExpChangeInfo { get; init; }

    public required MailToastInfo MailToastInfo { get; init; }
}
