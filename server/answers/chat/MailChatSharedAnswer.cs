/*
 * Follows a chain from the chat line to its parsed link, to the membership that posted it, to that
 * player's mailbox and the mail. Any broken step gives the same NoTarget refusal, so the sender
 * cannot tell which one failed.
 */
using System.Xml;
using System.Xml.Serialization;
using Varnis.Data;
using Varnis.Packets;
using Varnis.Shared;

namespace Varnis.StandInServer.Answers;

/// <summary>
/// The mail behind a mail-link line, for a member who has joined the line's room: it comes from the mailbox of the
/// player who posted the line. It only reads, so nothing is noted as changed.
/// </summary>
internal sealed class MailChatSharedAnswer : Answer<MailChatShared>
{
    private const int MaxContentLength = 4096;
    private static readonly XmlSerializer LinkReader = new(typeof(ChatContentMailLink));
    /// <summary>
    /// Posted content may not carry a DTD, and no outside resource is resolved while reading it.
    /// </summary>
    private static readonly XmlReaderSettings Safe = new() { DtdProcessing = DtdProcessing.Prohibit, XmlResolver = null };

    protected override Packet Reply(MailChatShared request, AnswerContext context)
    {
        var chat = context.Chat();
        // Only the role is tested, so a muted member can still open the mail.
        if (chat.FindMember(request.ChatRoomInstanceId, context.Player.UserId) is not { Role: ChatMemberRoleType.Owner or ChatMemberRoleType.Manager or ChatMemberRoleType.Member })
        {
            return AnswerContext.Refusal(RefusalCodes.NotChatMember);
        }

        var line = chat.LinesOf(request.ChatRoomInstanceId).FirstOrDefault(line => line.InstanceId == request.ChatMessageInstanceId);
        // The order matters, as each pattern supplies the value the next one uses.
        if (line is not { ContentType: ChatMessageContentType.MailLink }
            || Read(line.Content) is not { } link
            || chat.Members.FirstOrDefault(member => member.InstanceId == line.MemberInstanceId) is not { } poster
            || context.World.Mailboxes.Of(poster.UserInstanceId).Find(link.MailInstanceId) is not { } mail)
        {
            return AnswerContext.Refusal(RefusalCodes.NoTarget);
        }

        var records = new RecordSet();
        records.AddUntyped(mail);
        return records.ToReply();
    }

    private static ChatContentMailLink? Read(string? content)
    {
        // The cap counts characters and is applied before any parsing.
        if (string.IsNullOrEmpty(content) || content.Length > MaxContentLength)
        {
            return null;
        }

        try
        {
            using var reader = XmlReader.Create(new StringReader(content), Safe);
            // Deserialize wraps XML reading errors, a forbidden DTD included, in
            // InvalidOperationException, so catching that type turns malformed content into null.
            return LinkReader.Deserialize(reader) as ChatContentMailLink;
        }
        catch (InvalidOperationException)
        {
            return null;
        }
    }
}
