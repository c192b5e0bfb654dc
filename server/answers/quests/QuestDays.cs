namespace Varnis.StandInServer.Answers;

/// <summary>Starts the daily quests again when a UTC midnight has passed since they last started, noting them as changed.</summary>
internal static class QuestDays
{
    public static void Renew(AnswerContext context)
    {
        foreach (var daily in context.Player.Quests.RenewDailies(context.UtcNow))
        {
            var copy = SampleQuests.Copy(daily);
            context.Changed(copy, copy.InstanceId);
        }
    }
}
