/*
 * Hands one action to the player's quest state, which returns the quests and achievements it moved
 * grouped by kind, and reports a copy of each. The research start, for one, calls it just before
 * building its reply from the context's changed records.
 */
namespace Varnis.StandInServer.Answers;

/// <summary>Counts the player's action toward its quests and achievements, noting every record it moved as changed.</summary>
internal static class QuestActions
{
    public static void Count(AnswerContext context, QuestAction action)
    {
        var counted = context.Player.Quests.Count(action);
        foreach (var quest in counted.Mains)
        {
            context.Changed(SampleQuests.Copy(quest), quest.InstanceId);
        }

        foreach (var quest in counted.Subs)
        {
            context.Changed(SampleQuests.Copy(quest), quest.InstanceId);
        }

        foreach (var quest in counted.Dailies)
        {
            context.Changed(SampleQuests.Copy(quest), quest.InstanceId);
        }

        foreach (var achievement in counted.Achievements)
        {
            context.Changed(SampleQuests.Copy(achievement), achievement.InstanceId);
        }
    }
}
