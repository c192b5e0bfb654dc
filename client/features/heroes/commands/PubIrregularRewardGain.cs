/*
 * Sends the request for the pub given as argument 0 and, on success, shows the newest matching
 * reward and ends the pub's state through GameStateHelper.
 */
using Varnis.Data;

namespace Varnis.Client;

/// <summary>Takes the pub's due reward step.</summary>
/// <remarks>Argument 0: the pub.</remarks>
public sealed class PubIrregularRewardGain : Command
{
    private Pub? _pub;

    protected override void OnStart()
    {
        if (Arguments is not [Pub pub, ..])
        {
            Logger.WriteWarningLine("NO PUB.");
            Cancel();
            return;
        }

        // Stored before sending, because both reply handlers dereference it without a null check.
        _pub = pub;
        // The last handler goes straight to the failure message, without CancelPub.
        SendAndWaitWithoutThrobber(new Packets.PubIrregularRewardGain { PubInstanceId = pub.Record.InstanceId }, PubConnectRewardGain_OnOk, PubIrregularRewardGain_OnCancel, CancelWithFailMessage);
    }

    private void PubConnectRewardGain_OnOk()
    {
        if (GameManager.Required.Managers.RewardManager.All.LastOrDefault(static reward => reward.Record.Reason == RewardReasonType.PubIrregularReward) is { } reward)
        {
            UiParameterContainer.Reward = reward;
            UiSystem.Required.Open<UI.PubConnectIrregularRewardPopup>();
        }

        // Runs even when no matching reward was found and no popup opened.
        _pub!.IrregularRewardCenter.Checked = false;
        GameStateHelper.EndPub(_pub);
        Ok();
    }

    private void PubIrregularRewardGain_OnCancel()
    {
        GameStateHelper.CancelPub(_pub!);
        CancelWithFailMessage();
    }
}
