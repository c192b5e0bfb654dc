namespace Varnis.Client.Commands;

/// <summary>
/// Collects the rewards of one mail. The reply's records are applied by the reply handler, so the changed mail
/// reaches the windows through the mail model; the command only tells whether the server took it.
/// </summary>
/// <remarks>Argument 0: the mail's instance id (64-bit).</remarks>
public sealed class MailRewardReceive : Command
{
    public const string RetryKey = "$str_temporary_error_try_again";

    public long MailInstanceId => Arguments is [long id, ..] ? id : 0;

    protected override void OnStart()
    {
        if (Arguments is not [long id, ..])
        {
            Logger.WriteWarningLine("NO MAIL INSTANCE ID.");
            Cancel();
            return;
        }

        SendAndWait(
            new Packets.MailRewardReceive { MailInstanceIds = [id] },
            Ok,
            Cancel,
            _ =>
            {
                UiSystem.Required.ShowOkMessage(RetryKey, null);
                Cancel();
            });
    }
}
