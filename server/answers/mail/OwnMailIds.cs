using Varnis.Packets;

namespace Varnis.StandInServer.Answers;

/// <summary>The ids a mail request names, checked against the sender's own mailbox: one foreign or unknown id refuses the whole request.</summary>
internal static class OwnMailIds
{
    private const int MaxMails = 100;

    public static MyGameDataReply? Check(long[]? requested, SampleMailbox mailbox, out long[] ids)
    {
        ids = [.. (requested ?? []).Distinct()];
        return ids.Length is 0 or > MaxMails ? AnswerContext.Refusal(RefusalCodes.QuantityOutOfRange)
            : !ids.All(mailbox.Holds) ? AnswerContext.Refusal(RefusalCodes.NotOwned)
            : null;
    }

    /// <summary>Changes each mail the request names, once all are the sender's; the reply holds them and the new counts.</summary>
    public static MyGameDataReply Change(AnswerContext context, long[]? requested, Func<SampleMailbox, long, Varnis.Shared.DataRecords.MailDataRecord> change)
    {
        var mailbox = context.Mailbox();
        if (Check(requested, mailbox, out var ids) is { } refusal)
        {
            return refusal;
        }
        foreach (var id in ids)
        {
            var mail = change(mailbox, id);
            context.Changed(mail, mail.InstanceId);
        }
        context.Changed(mailbox.Information(), mailbox.OwnerUserInstanceId);
        return context.ChangedRecords();
    }
}
