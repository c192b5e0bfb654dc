/*
 * Claims the trade ship's regular reward by sending one request, and on success shows the reward
 * popup before ending the ship's state and completing the command.
 */
using Varnis.Data;

namespace Varnis.Client;

/// <summary>Takes the trade ship's regular reward.</summary>
/// <remarks>Argument 0: the trade ship.</remarks>
public sealed class TradeShipRegularRewardGain : Command
{
    protected override void OnStart()
    {
        if (Arguments is not [TradeShip ship, ..])
        {
            Logger.WriteWarningLine("NO TRADE SHIP.");
            Cancel();
            return;
        }

        SendAndWaitWithoutThrobber(
            new Packets.TradeShipRegularRewardGain { TradeShipInstanceId = ship.Record.InstanceId },
            () =>
            {
                // The newest of the ship's rewards is the one this request brought.
                if (GameManager.Required.Managers.RewardManager.All.Where(static reward => reward.Record.Reason == RewardReasonType.TradeShipRegularReward).MaxBy(static reward => reward.Record.InstanceId) is { } reward)
                {
                    // The reward goes into the shared container before the popup is opened, so it
                    // is there when the popup starts. With ids 9, 15 and 12, reward 15 is shown;
                    // with none, the popup is skipped but the command still succeeds.
                    UiParameterContainer.Reward = reward;
                    UiSystem.Required.Open<UI.TradeShipRewardPopup>();
                }

                GameStateHelper.EndTradeShip(ship);
                Ok();
            },
            () =>
            {
                GameStateHelper.CancelTradeShip(ship);
                CancelWithFailMessage();
            },
            CancelWithFailMessage);
    }
}
