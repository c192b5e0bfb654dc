using Varnis.Packets;

namespace Varnis.Client;

/// <summary>
/// The shape of the secret operation commands that send one plain request without the busy indicator: the reply
/// ends the command well, a refusal ends it cancelled.
/// </summary>
public abstract class SecretOperationRequest : Command
{
    public const string RequestFailedKey = "$str_msg_error_request_failed";

    /// <summary>The request; none ends the command cancelled.</summary>
    protected abstract Packet? Request();

    /// <summary>A refusal the server answers with a retry tells the player before the command ends.</summary>
    protected virtual bool TellsRetry => true;

    /// <summary>A plain failure tells the player before the command ends.</summary>
    protected virtual bool TellsFailure => false;

    protected override void OnStart()
    {
        if (Request() is not { } packet || !SendAndWaitWithoutThrobber(packet, Ok, Failed, Retried))
        {
            Cancel();
        }
    }

    private void Failed() => End(TellsFailure);

    private void Retried(RetryReasonType reason) => End(TellsRetry);

    private void End(bool tell)
    {
        if (tell)
        {
            ClientWindows.Current.ShowMessage(RequestFailedKey);
        }

        Cancel();
    }
}
