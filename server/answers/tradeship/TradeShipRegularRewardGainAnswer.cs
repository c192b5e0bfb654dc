using Varnis.Data;
using Varnis.Packets;
using Varnis.Shared;
using Varnis.Shared.DataRecords;

namespace Varnis.StandInServer.Answers;

/// <summary>
/// Taking the trade ship's due regular reward: only the sender's own ship, only once its time has come (the client's
/// own rule); the row's reward set is rolled and granted, and the ship moves on to that row. Under the player's lock,
/// so one due reward pays once.
/// </summary>
internal sealed class TradeShipRegularRewardGainAnswer : Answer<TradeShipRegularRewardGain>
{
    protected override Packet Reply(TradeShipRegularRewardGain request, AnswerContext context)
    {
        var player = context.Player;
        lock (player.Gate)
        {
            var ship = player.TradeShipState;
            if (request.TradeShipInstanceId != SampleTradeShip.InstanceId)
            {
                return AnswerContext.Refusal(RefusalCodes.NotOwned);
            }

            var rows = SampleTradeTables.ShipRewards;
            if (!TradeShipRewardRules.Due(rows, ship.LastRegularRewardDataKey, ship.LastRegularRewardTime, context.UtcNow)
                || TradeShipRewardRules.Next(rows, ship.LastRegularRewardDataKey) is not { } next)
            {
                return AnswerContext.Refusal(RefusalCodes.NotFinished);
            }

            var gains = new RewardGains(context);
            foreach (var reward in BoxRoll.Roll(next.RewardModuleSetId, context.World.Dice))
            {
                gains.Give(reward);
            }

            ship.Took(next.Key, context.UtcNow);
            var shipRecord = ship.Record(context.Player.UserId);
            var record = new RewardDataRecord
            {
                CreateTime = context.UtcNow,
                InstanceId = context.World.NextInstanceId(),
                Reason = RewardReasonType.TradeShipRegularReward,
                Results = gains.Results(),
                SourceDataKey = next.Key,
                UserInstanceId = context.Player.UserId,
            };
            context.Changed(shipRecord, shipRecord.InstanceId);
            context.Changed(record, record.InstanceId);
            var reply = gains.Reply(record);
            reply.StackableDataRecords = [.. gains.Items.Values.Select(static c => c.Record)];
            reply.TradeShipDataRecords = [shipRecord];
            return reply;
        }
    }
}
