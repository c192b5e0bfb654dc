/*
 * Settles the claim of a sub quest by finding it among the player's own, checking it against its
 * table row, then completing and rewarding it.
 */
using Varnis.Data;
using Varnis.Packets;

namespace Varnis.StandInServer.Answers;

/// <summary>Claiming one of the player's sub quests at its goal: it completes and its reward set is given.</summary>
internal sealed class SubQuestCompleteAnswer : Answer<SubQuestComplete>
{
    protected override Packet Reply(SubQuestComplete request, AnswerContext context)
    {
        if (context.Player.Quests.Sub(request.InstanceId) is not { } quest)
        {
            return AnswerContext.Refusal(RefusalCodes.NotOwned);
        }

        if (SampleQuestTables.Sub(quest.DataKey) is not { } row)
        {
            return AnswerContext.Refusal(RefusalCodes.UnknownRow);
        }

        // Check yields null only for an unclaimed quest whose progress satisfies the goal; any
        // other result is already the finished refusal reply.
        if (QuestRewards.Check(quest.Complete, quest.ProgressValue, row.GoalValue) is { } refusal)
        {
            return refusal;
        }

        quest.Complete = true;
        var reply = QuestRewards.Give(context, row.RewardId, applyModule: true, RewardReasonType.SubQuest, quest.InstanceId, row.Key);
        var copy = SampleQuests.Copy(quest);
        context.Changed(copy, copy.InstanceId);
        // The same copy serves the change notice and the reply, so the two cannot disagree.
        reply.SubQuestDataRecords = [copy];
        return reply;
    }
}
