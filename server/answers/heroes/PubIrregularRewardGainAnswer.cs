using Varnis.Data;
using Varnis.Packets;
using Varnis.Shared;
using Varnis.Shared.DataRecords;

namespace Varnis.StandInServer.Answers;

/// <summary>
/// Taking the pub's due reward step: only the sender's own pub, only once the step's time has come; the step's reward
/// set is rolled and granted, and the pub moves on to it. Under the player's lock, so one due step pays once.
/// </summary>
internal sealed class PubIrregularRewardGainAnswer : Answer<PubIrregularRewardGain>
{
    protected override Packet Reply(PubIrregularRewardGain request, AnswerContext context)
    {
        var player = context.Player;
        lock (player.Gate)
        {
            var pub = player.Pub.Record;
            if (request.PubInstanceId != pub.InstanceId)
            {
                return AnswerContext.Refusal(RefusalCodes.NotOwned);
            }

            var rows = SampleHeroTables.PubSteps;
            var next = PubRewardRules.Next(rows, pub.LastIrregularRewardDataKey, pub.LastIrregularRewardTime, context.UtcNow);
            if (!PubRewardRules.Due(PubRewardRules.DueTime(rows, next, pub.LastIrregularRewardDataKey, pub.LastIrregularRewardTime), context.UtcNow))
            {
                return AnswerContext.Refusal(RefusalCodes.NotFinished);
            }

            var items = new Dictionary<long, ItemChange>();
            var points = new Dictionary<long, PointChange>();
            foreach (var reward in BoxRoll.Roll(next!.RewardModuleSetId, context.World.Dice))
            {
                RewardGainAnswer.Give(context, reward, items, points);
            }

            pub.LastIrregularRewardDataKey = next.Key;
            pub.LastIrregularRewardTime = context.UtcNow;
            var record = new RewardDataRecord
            {
                CreateTime = context.UtcNow,
                InstanceId = context.World.NextInstanceId(),
                Reason = RewardReasonType.PubIrregularReward,
                Results =
                [
                    .. items.Values.Select(c => new RewardResult { Type = RewardResultType.Stackable, DataKey = c.Record.Key, PreviousQuantity = c.Previous, Quantity = c.Record.Quantity }),
                    .. points.Values.Select(c => new RewardResult { Type = RewardResultType.Point, DataKey = c.Record.Key, PreviousQuantity = c.Previous, Quantity = c.Record.Quantity }),
                ],
                SourceDataKey = next.Key,
                UserInstanceId = SamplePlayer.UserInstanceId,
            };
            context.Changed(pub, pub.InstanceId);
            context.Changed(record, record.InstanceId);
            return new MyGameDataReply
            {
                PointDataRecords = [.. points.Values.Select(static c => c.Record)],
                PubDataRecords = [pub],
                RewardDataRecords = [record],
                StackableDataRecords = [.. items.Values.Select(static c => c.Record)],
            };
        }
    }
}
