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

            var gains = new RewardGains(context);
            foreach (var reward in BoxRoll.Roll(next!.RewardModuleSetId, context.World.Dice))
            {
                gains.Give(reward);
            }

            pub.LastIrregularRewardDataKey = next.Key;
            pub.LastIrregularRewardTime = context.UtcNow;
            var record = new RewardDataRecord
            {
                CreateTime = context.UtcNow,
                InstanceId = context.World.NextInstanceId(),
                Reason = RewardReasonType.PubIrregularReward,
                Results = gains.Results(),
                SourceDataKey = next.Key,
                UserInstanceId = context.Player.UserId,
            };
            context.Changed(pub, pub.InstanceId);
            context.Changed(record, record.InstanceId);
            var reply = gains.Reply(record);
            reply.StackableDataRecords = [.. gains.Items.Values.Select(static c => c.Record)];
            reply.PubDataRecords = [pub];
            return reply;
        }
    }
}
