namespace Varnis.StandInServer.Answers;

/// <summary>Notes the castle's prosperity record as changed for the reply and for later syncs.</summary>
internal static class ProsperityChanges
{
    public static void Note(AnswerContext context)
    {
        var record = context.Player.ProsperityState.Record(context.Player.UserId);
        context.Changed(record, record.InstanceId);
    }
}
