using Varnis.Data;
using Varnis.Packets;
using Varnis.Shared;

namespace Varnis.StandInServer.Answers;

/// <summary>
/// A mail shared into the kingdom or alliance chat: one of the sender's own mails of a shareable kind, posted as a
/// link line naming the report's subject and place.
/// </summary>
internal static class MailShares
{
    public const string NotShareable = "NotShareable";

    public static Packet Share(AnswerContext context, bool alliance, long mailInstanceId)
    {
        if (context.Mailbox().Find(mailInstanceId) is not { } mail)
        {
            return AnswerContext.Refusal(RefusalCodes.NotOwned);
        }

        if (!mail.Type.ToChatShareable())
        {
            return AnswerContext.Refusal(NotShareable);
        }

        var subject = (mail.Content.SingleProfile?.Target ?? mail.Content.DoubleProfile?.Target)?.MailUserProfile;
        return ChatLinkLines.Post(context, alliance, ChatMessageContentType.MailLink, new ChatContentMailLink
        {
            AllianceCode = subject?.AllianceCode,
            Hex = subject?.Hex ?? default,
            MailInstanceId = mail.InstanceId,
            Name = subject?.NickName,
            ScoutMail = mail.Type.ToString().StartsWith("Scout", StringComparison.Ordinal),
        });
    }
}
