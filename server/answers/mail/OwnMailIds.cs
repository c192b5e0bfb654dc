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
}
