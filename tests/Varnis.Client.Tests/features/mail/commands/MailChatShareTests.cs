/*
 * Plays the command behind a mail link in chat and checks when the report opens, how often the
 * server is asked and which notice appears. Each row picks an Answer, which sets both the scripted
 * reply and whether the mail is already in the manager. The chat line is stored, looked up and
 * passed to the command, and frames run until it ends. The sent packets, the popup and the notice
 * are then compared with the row.
 */
using Varnis.Client.Commands;
using Varnis.Client.Tests.Support;
using Varnis.Client.UI;
using Varnis.Data;
using Varnis.Packets;
using Varnis.Shared.DataRecords;

namespace Varnis.Client.Tests.Features.Mail;

/// <summary>A report opened from a mail-link line of room 60, against a loopback server whose answer the test picks.</summary>
public sealed class MailChatShareTests : IDisposable
{
    private const long MailId = 4401;
    private const long LineId = 4402;
    private const long Room = 60;

    private readonly GameHost _game = new();

    public MailChatShareTests() => _game.EnterCity();

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// Held and NoMail get the same empty reply; they differ only in that Held puts the mail in the
    /// manager beforehand.
    /// </summary>
    public enum Answer
    {
        Held,
        TheMail,
        NoMail,
        Refused,
        RetryForEver,
    }

    private static UiSystem Ui => UiSystem.Instance!;

    private Managers Managers => _game.Game.Managers;

    /// <summary>
    /// Builds a new record on each read, so the stored mail and the one in the reply are separate
    /// objects.
    /// </summary>
    private static MailDataRecord Mail => new() { InstanceId = MailId, Type = MailType.ScoutSend_Castle, UserInstanceId = 9100 };

    /// <summary>
    /// A missing mail still ends with OK but shows a notice, while a refusal ends with cancel. An
    /// endless retry reply is given up after 4 requests in all.
    /// </summary>
    [Theory]
    [InlineData(Answer.Held, 0, true, null)]
    [InlineData(Answer.TheMail, 1, true, null)]
    [InlineData(Answer.NoMail, 1, true, MailChatShare.MissingKey)]
    [InlineData(Answer.Refused, 1, false, MailChatShare.DelayedKey)]
    [InlineData(Answer.RetryForEver, 4, false, MailChatShare.DelayedKey)]
    public void The_report_opens_at_once_when_held_else_after_the_server_sent_it(Answer answer, int asked, bool ok, string? notice)
    {
        // Requests other than the shared-mail one get a plain empty reply, so only the tested
        // request can fail.
        _game.Server.Respond(request => LoopbackReply.Of(!request.Path.EndsWith("/" + nameof(MailChatShared), StringComparison.Ordinal) ? new MyGameDataReply() : answer switch
        {
            Answer.TheMail => new MyGameDataReply { MailDataRecords = [Mail] },
            Answer.Refused => new MyGameDataReply { Error = true, Result = "NotExistTarget" },
            Answer.RetryForEver => new MyGameDataReply { Error = true, Retry = true, RetryReason = RetryReasonType.Expired },
            _ => new MyGameDataReply(),
        }));
        if (answer == Answer.Held)
        {
            Managers.MailManager.Upsert([Mail]);
        }

        Managers.ChatMessageManager.Upsert([new ChatMessageDataRecord
        {
            InstanceId = LineId,
            ChatRoomInstanceId = Room,
            ContentType = ChatMessageContentType.MailLink,
            Content = "<ChatContentMailLink><MailInstanceId>" + MailId + "</MailInstanceId><ScoutMail>true</ScoutMail></ChatContentMailLink>",
        }]);
        var line = Managers.ChatMessageManager.FindByInstanceId(LineId)!;

        var command = CommandSystem.Instance!.Play<MailChatShare>(line)!;
        bool? ended = null;
        command.OnOk += _ => ended = true;
        command.OnCancel += _ => ended = false;
        Assert.True(_game.RunUntil(() => ended is not null));

        var sent = _game.Server.Requests.Where(static r => r.Path.EndsWith("/" + nameof(MailChatShared), StringComparison.Ordinal)).Select(static r => (MailChatShared)r.Packet!).ToList();
        Assert.Equal(asked, sent.Count);
        // The server is asked by chat line and room, not by mail id, and each repeated request
        // must carry the same pair.
        Assert.All(sent, static p => Assert.Equal((LineId, Room), (p.ChatMessageInstanceId, p.ChatRoomInstanceId)));
        Assert.Equal(ok, ended);
        var shown = Ui.All.OfType<ChatShareMailPopup>().Any(static p => p.IsOpen);
        // OK alone does not mean the report opened: the NoMail row ends with OK and has no popup.
        Assert.Equal(ok && notice is null, shown);
        if (shown)
        {
            Assert.Equal(MailId, UiParameterContainer.Mail!.Record.InstanceId);
        }

        // The key is static and may hold an old value, so it counts only while a notice window is
        // open; otherwise null is compared.
        Assert.Equal(notice, Ui.All.OfType<NoticeMessage>().Any(static w => w.IsOpen) ? UiParameterContainer.LocaleStringKey : null);
    }
}
