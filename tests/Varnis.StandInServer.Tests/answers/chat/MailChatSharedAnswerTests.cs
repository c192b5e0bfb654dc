/*
 * Checks who gets the mail behind a link line in chat. Share puts a scout mail into the sample
 * player's mailbox and posts it to the kingdom room, which gives the line's room and id. The test
 * then changes one thing for each Ask value, in the request or on the server, and sends
 * MailChatShared with the two ids.
 */
using Varnis.Data;
using Varnis.Packets;
using Varnis.Shared;
using Varnis.Shared.DataRecords;
using Varnis.StandInServer.Tests.Fixtures;

namespace Varnis.StandInServer.Tests.Answers.Chat;

/// <summary>A scout report shared into the kingdom room, then asked for from its line.</summary>
public sealed class MailChatSharedAnswerTests : ServerSession
{
    private const long Scout = 8_800_011;

    protected override StandInServerOptions Options => new() { TimeProvider = new ManualTimeProvider(Start), Seed = StandInServerOptions.DemoSeed };

    public enum Ask
    {
        TheLine,
        UnknownRoom,
        OtherRoom,
        UnknownLine,
        PlainLine,
        DeletedMail,
    }

    private long KingdomRoom => SampleChat.KingdomRoomId(Server.Player.CurrentKingdom.InstanceId);

    private async Task<ChatMessageDataRecord> Share()
    {
        await Exchange(new FirstGameData());
        var subject = new MailScoutSingleProfile { Target = new MailSingleProfile { MailUserProfile = new MailUserProfile { NickName = "Rival" } } };
        // The mail goes straight into the server's mailbox under a fixed id, so that the share,
        // the deletion and the expected reply can all name it.
        Server.World.Mailboxes.Of(SamplePlayer.UserInstanceId).Add(Scout, MailType.ScoutSend_Castle, Start.UtcDateTime, new MailContent { SingleProfile = subject });
        return Assert.Single((await Exchange(new MailShareToKingdom { InstanceId = Scout })).ChatMessageDataRecords);
    }

    [Theory]
    [InlineData(Ask.TheLine, null)]
    [InlineData(Ask.UnknownRoom, "NotChatRoomMember")]
    [InlineData(Ask.OtherRoom, "NotExistTarget")]
    [InlineData(Ask.UnknownLine, "NotExistTarget")]
    [InlineData(Ask.PlainLine, "NotExistTarget")]
    [InlineData(Ask.DeletedMail, "NotExistTarget")]
    public async Task The_mail_of_a_link_line_comes_only_to_a_member_of_its_room_while_its_poster_holds_it(Ask ask, string? refusal)
    {
        var line = await Share();
        var (room, id) = (line.ChatRoomInstanceId, line.InstanceId);
        // TheLine has no case here: its ids stay as Share gave them, and it is the accepted
        // request.
        switch (ask)
        {
            case Ask.UnknownRoom:
                room = 424242;
                break;
            case Ask.OtherRoom:
                // The refusal here is NotExistTarget and not NotChatRoomMember: the room is open
                // to the player, but the line is not one of its lines.
                room = SampleChat.GroupRoomInstanceId;
                break;
            case Ask.UnknownLine:
                id = 1;
                break;
            case Ask.PlainLine:
                // This line does exist in the kingdom room, so what fails is that it links no
                // mail.
                id = Assert.Single((await Exchange(new ChatMessaging { RoomInstanceId = KingdomRoom, Message = "hello" })).ChatMessageDataRecords).InstanceId;
                break;
            case Ask.DeletedMail:
                await Exchange(new MailDelete { MailInstanceIds = [Scout] });
                break;
        }

        var reply = await Exchange(new MailChatShared { ChatMessageInstanceId = id, ChatRoomInstanceId = room });

        // Result may be null on success, so both sides are brought to an empty string before they
        // are compared.
        Assert.Equal((refusal is not null, refusal ?? string.Empty), (reply.Error, reply.Result ?? string.Empty));
        Assert.Equal(refusal is null ? [Scout] : [], reply.MailDataRecords.Select(static m => m.InstanceId));
    }
}
