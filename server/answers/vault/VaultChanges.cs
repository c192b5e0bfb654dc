namespace Varnis.StandInServer.Answers;

/// <summary>Notes the vault's record as changed for the reply and for later syncs.</summary>
internal static class VaultChanges
{
    public static void Note(AnswerContext context)
    {
        var record = context.Player.VaultState.Record(context.Player.UserId);
        context.Changed(record, record.InstanceId);
    }
}
