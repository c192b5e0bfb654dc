using Varnis.Data;

namespace Varnis.Client;

/// <summary>Takes the pub's due reward step.</summary>
/// <remarks>Argument 0: the pub.</remarks>
public sealed class PubIrregularRewardGain : Command
{
    protected override void OnStart()
    {
        if (Arguments is not [Pub pub, ..])
        {
            Logger.WriteWarningLine("NO PUB.");
            Cancel();
            return;
        }

        SendAndWaitWithoutThrobber(
            new Packets.PubIrregularRewardGain { PubInstanceId = pub.Record.InstanceId },
            () =>
            {
                if (GameManager.Instance?.Managers.RewardManager.All.LastOrDefault(static reward => reward.Record.Reason == RewardReasonType.PubIrregularReward) is { } reward)
                {
                    UiParameterContainer.Reward = reward;
                    UiSystem.Instance?.Open<UI.PubConnectIrregularRewardPopup>();
                }

                pub.IrregularRewardCenter.Checked = false;
                GameStateHelper.EndPub(pub);
                Ok();
            },
            () =>
            {
                GameStateHelper.CancelPub(pub);
                CancelWithFailMessage();
            },
            CancelWithFailMessage);
    }
}
