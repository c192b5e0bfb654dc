using Varnis.Client.UI;
using Varnis.Data;

namespace Varnis.Client.Commands;

/// <summary>
/// Reads many mails at once and collects the rewards of those whose rewards can still be collected; what they gave is
/// summed up in the reward summary.
/// </summary>
/// <remarks>Argument 0: the mails' instance ids (64-bit array).</remarks>
public sealed class MailAllReadAndReceive : Command
{
    public const string FailedKey = "$str_ui_common_request_failed";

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
            () => Succeeded(ids),
            () =>
            {
                UiSystem.Required.ShowMessage(FailedKey);
                Cancel();
            },
            _ => Cancel());
    }

    private void Succeeded(long[] ids)
    {
        var rewards = GameManager.Required.Managers.RewardManager.All
            .Where(reward => reward.Record.Reason == RewardReasonType.Mail && ids.Contains(reward.Record.CauseInstanceId))
            .ToList();
        if (rewards.Count > 0)
        {
            UiParameterContainer.RewardResultManipulator = [.. rewards.SelectMany(static reward => reward.RewardResultManipulatorCenter.Values)];
            UiSystem.Required.Open<MailRewardResultPopup>();
        }

        Ok();
    }
}
