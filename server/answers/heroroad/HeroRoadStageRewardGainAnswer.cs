using Varnis.Packets;

namespace Varnis.StandInServer.Answers;

/// <summary>
/// Collecting the rewards of cleared stages: every listed stage must be the player's, cleared and not yet collected,
/// else nothing is given. The rewards come back as one reward record per stage, with the quantities before and after.
/// </summary>
internal sealed class HeroRoadStageRewardGainAnswer : Answer<HeroRoadStageRewardGain>
{
    protected override Packet Reply(HeroRoadStageRewardGain request, AnswerContext context)
    {
        var road = context.Player.HeroRoad;
        var ids = (request.HeroRoadStageInstanceIds ?? []).Distinct().ToArray();
        if (ids.Length == 0)
        {
            return AnswerContext.Refusal(RefusalCodes.NothingToObtain);
        }

        var stages = ids.Select(road.Stage).ToList();
        if (stages.Any(static s => s is null))
        {
            return AnswerContext.Refusal(RefusalCodes.NotOwned);
        }

        if (stages.Any(static s => !s!.Clear || s.LastMonsterHp != 0))
        {
            return AnswerContext.Refusal(HeroRoadRefusals.NotCleared);
        }

        if (stages.Any(static s => s!.RewardGain))
        {
            return AnswerContext.Refusal(HeroRoadRefusals.AlreadyGained);
        }

        var reply = new RecordSet();
        foreach (var stage in stages.OfType<Varnis.Shared.DataRecords.HeroRoadStageDataRecord>())
        {
            stage.RewardGain = true;
            var row = SampleHeroRoadTables.Stage(stage.DataKey);
            var results = row is null ? [] : HeroRoadProgress.Reward(row).Select(r => HeroRoadRewards.Give(context, r, reply)).OfType<Varnis.Shared.DataRecords.RewardResult>().ToArray();
            var reward = HeroRoadProgress.Record(context, stage.InstanceId, results);
            context.Changed(reward, reward.InstanceId);
            reply.Add(reward);
            var copy = SampleHeroRoad.Copy(stage);
            context.Changed(copy, copy.InstanceId);
            reply.Add(copy);
        }

        return reply.ToReply();
    }
}
