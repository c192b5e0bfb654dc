using Varnis.Data;
using Varnis.Packets;

namespace Varnis.StandInServer.Answers;

/// <summary>
/// Receiving a daily activity box: refused before today's points reach it or once today's flag for it exists;
/// otherwise the flag of today is recorded and the box's rewards given, each at its own quantity.
/// </summary>
internal sealed class DailyQuestPointRewardAnswer : Answer<DailyQuestPointReward>
{
    protected override Packet Reply(DailyQuestPointReward request, AnswerContext context)
    {
        var quests = context.Player.Quests;
        QuestDays.Renew(context);
        if (SampleQuestTables.Box(request.DailyQuestActivityRewardDataKey) is not { } box)
        {
            return AnswerContext.Refusal(RefusalCodes.UnknownRow);
        }

        if (quests.Received(box.Key, context.UtcNow))
        {
            return AnswerContext.Refusal(QuestRefusals.AlreadyReceived);
        }

        if (quests.ActivityPoints() < box.ActivityPoint)
        {
            return AnswerContext.Refusal(QuestRefusals.NotEnoughPoints);
        }

        var flag = SampleQuests.Copy(quests.Receive(box.Key, context.UtcNow));
        context.Changed(flag, flag.InstanceId);
        var reply = QuestRewards.Give(context, box.RewardModuleSetId, applyModule: false, RewardReasonType.DailyQuestPoint, flag.InstanceId, box.Key);
        reply.RewardFlagDataRecords = [flag];
        return reply;
    }
}
