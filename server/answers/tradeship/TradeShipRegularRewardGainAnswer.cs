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

            var items = new Dictionary<long, ItemChange>();
            var points = new Dictionary<long, PointChange>();
            foreach (var reward in BoxRoll.Roll(next.RewardModuleSetId, context.World.Dice))
            {
                RewardGainAnswer.Give(context, reward, items, points);
            }

            ship.Took(next.Key, context.UtcNow);
            var shipRecord = ship.Record(SamplePlayer.UserInstanceId);
            var record = new RewardDataRecord
            {
                CreateTime = context.UtcNow,
                InstanceId = context.World.NextInstanceId(),
                Reason = RewardReasonType.TradeShipRegularReward,
                Results =
                [
                    .. items.Values.Select(c => new RewardResult { Type = RewardResultType.Stackable, DataKey = c.Record.Key, PreviousQuantity = c.Previous, Quantity = c.Record.Quantity }),
                    .. points.Values.Select(c => new RewardResult { Type = RewardResultType.Point, DataKey = c.Record.Key, PreviousQuantity = c.Previous, Quantity = c.Record.Quantity }),
                ],
                SourceDataKey = next.Key,
                UserInstanceId = SamplePlayer.UserInstanceId,
            };
            context.Changed(shipRecord, shipRecord.InstanceId);
            context.Changed(record, record.InstanceId);
            return new MyGameDataReply
            {
                PointDataRecords = [.. points.Values.Select(static c => c.Record)],
                RewardDataRecords = [record],
                StackableDataRecords = [.. items.Values.Select(static c => c.Record)],
                TradeShipDataRecords = [shipRecord],
            };
        }
    }
}
