/*
 * Handles the claim of a main quest and moves the player along the chain. The refusals come first,
 * then the quest is completed and rewarded through QuestRewards, and finally the following quest
 * is opened. Both touched quests travel in the same reply.
 */
using Varnis.Data;
using Varnis.Packets;
using Varnis.Shared.DataRecords;

namespace Varnis.StandInServer.Answers;

/// <summary>Claiming the player's main quest at its goal: it completes, its reward set is given and the next main quest opens.</summary>
internal sealed class MainQuestCompleteAnswer : Answer<MainQuestComplete>
{
    protected override Packet Reply(MainQuestComplete request, AnswerContext context)
    {
        var quests = context.Player.Quests;
        if (quests.Main(request.InstanceId) is not { } quest)
        {
            return AnswerContext.Refusal(RefusalCodes.NotOwned);
        }

        if (SampleQuestTables.MainQuest(quest.DataKey) is not { } row)
        {
            return AnswerContext.Refusal(RefusalCodes.UnknownRow);
        }

        if (QuestRewards.Check(quest.Complete, quest.ProgressValue, row.GoalValue) is { } refusal)
        {
            return refusal;
        }

        // Set before the reward is given; from here on a repeated claim stops at Check with
        // AlreadyComplete.
        quest.Complete = true;
        var reply = QuestRewards.Give(context, row.RewardId, applyModule: true, RewardReasonType.MainQuest, quest.InstanceId, row.Key);
        var records = new List<MainQuestDataRecord> { SampleQuests.Copy(quest) };
        // The list holds one record when no further quest opens, such as when this returns null,
        // and two otherwise.
        if (quests.OpenNextMain(quest.DataKey) is { } next)
        {
            records.Add(SampleQuests.Copy(next));
        }

        foreach (var record in records)
        {
            context.Changed(record, record.InstanceId);
        }

        reply.MainQuestDataRecords = [.. records];
        return reply;
    }
}
