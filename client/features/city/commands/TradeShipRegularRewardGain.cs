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
                // The reward window of the trade ship comes with the building windows; the reward waits in its slot for it.
                if (GameManager.Instance?.Managers.RewardManager.All.FirstOrDefault(static reward => reward.Record.Reason == RewardReasonType.TradeShipRegularReward) is { } reward)
                {
                    UiParameterContainer.Reward = reward;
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
