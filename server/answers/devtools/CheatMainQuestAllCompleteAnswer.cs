using Varnis.Packets;
using Varnis.Packets.CheatPackets;
using Varnis.Shared.DataRecords;

namespace Varnis.StandInServer.Answers;

/// <summary>
/// Completes every main quest of the table up to the named one, at its goal and without rewards, and opens the one
/// after it.
/// </summary>
internal sealed class CheatMainQuestAllCompleteAnswer : CheatAnswer<CheatMainQuestAllComplete>
{
    protected override Packet Carry(CheatMainQuestAllComplete request, AnswerContext context)
    {
        if (SampleQuestTables.MainQuest(request.LastClearMainQuestDataKey) is null)
        {
            return AnswerContext.Refusal(RefusalCodes.UnknownRow);
        }

        var quests = context.Player.Quests;
        var changed = new List<MainQuestDataRecord>();
        // Each row opens the next, so walking the table in order reaches the named one.
        foreach (var row in SampleQuestTables.Mains.TakeWhile(r => r.Key != request.LastClearMainQuestDataKey).Append(SampleQuestTables.MainQuest(request.LastClearMainQuestDataKey)!))
        {
            if (quests.Mains.FirstOrDefault(q => q.DataKey == row.Key) is { Complete: false } quest)
            {
                quest.Complete = true;
                quest.ProgressValue = Math.Max(quest.ProgressValue, row.GoalValue);
                changed.Add(quest);
            }

            if (quests.OpenNextMain(row.Key) is { } next)
            {
                changed.Add(next);
            }
        }

        foreach (var quest in changed.Distinct())
        {
            var copy = SampleQuests.Copy(quest);
            context.Changed(copy, copy.InstanceId);
        }

        return context.ChangedRecords();
    }
}
