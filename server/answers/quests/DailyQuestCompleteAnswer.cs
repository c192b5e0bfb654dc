/*
 * Pays out one finished daily quest: the dailies are renewed, the quest and its table row are
 * looked up, and the progress is checked before anything is marked or given.
 */
using Varnis.Data;
using Varnis.Packets;

namespace Varnis.StandInServer.Answers;

/// <summary>Claiming one of today's daily quests at its goal: it completes and its reward set, activity points included, is given.</summary>
internal sealed class DailyQuestCompleteAnswer : Answer<DailyQuestComplete>
{
    protected override Packet Reply(DailyQuestComplete request, AnswerContext context)
    {
        var quests = context.Player.Quests;
        // This must precede the lookup, so that a claim arriving after a UTC midnight is judged on
        // the restarted quest and not on yesterday's progress.
        QuestDays.Renew(context);
        if (quests.Daily(request.InstanceId) is not { } quest)
        {
            return AnswerContext.Refusal(RefusalCodes.NotOwned);
        }

        if (SampleQuestTables.Daily(quest.DataKey) is not { } row)
        {
            return AnswerContext.Refusal(RefusalCodes.UnknownRow);
        }

        if (QuestRewards.Check(quest.Complete, quest.ProgressValue, row.GoalValue) is { } refusal)
        {
            return refusal;
        }

        quest.Complete = true;
        var reply = QuestRewards.Give(context, row.RewardModuleSetId, applyModule: true, RewardReasonType.DailyQuest, quest.InstanceId, row.Key);
        // Copied after Complete is set, so the change notice and the reply both carry the claimed
        // state.
        var copy = SampleQuests.Copy(quest);
        context.Changed(copy, copy.InstanceId);
        reply.DailyQuestDataRecords = [copy];
        return reply;
    }
}
