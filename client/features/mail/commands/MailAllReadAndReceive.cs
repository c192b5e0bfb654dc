namespace Varnis.Client.Commands;

/// <summary>Reads many mails at once and collects the rewards of those whose rewards can still be collected.</summary>
/// <remarks>Argument 0: the mails' instance ids (64-bit array).</remarks>
public sealed class MailAllReadAndReceive : Command
{
    protected override void OnStart()
    {
        if (Arguments is not [long[] { Length: > 0 } ids, ..])
        {
            Logger.WriteWarningLine("NO MAIL INSTANCE IDS.");
            Cancel();
            return;
        }

        SendAndWait(
            new Packets.MailReadAndRewardReceive { MailInstanceIds = ids },
            Ok,
            Cancel,
            _ =>
            {
                UiSystem.Instance?.ShowOkMessage(MailRewardReceive.RetryKey, null);
                Cancel();
            });
    }
}
