/*
 * Shares a tile and a scout report with the alliance of the seeded player and checks that the chat
 * line lands in the alliance's room with the right kind of content. The option AllianceMember puts
 * the player into an alliance, and AllianceRoom derives the room's id from that alliance. The last
 * test compares the player's state before and after a refused share.
 */
using System.Xml.Serialization;
using Varnis.Data;
using Varnis.Packets;
using Varnis.Shared;
using Varnis.Shared.HexLibrary;
using Varnis.StandInServer.Answers;
using Varnis.StandInServer.Tests.Fixtures;

namespace Varnis.StandInServer.Tests.Answers.Chat;

/// <summary>Tiles and mails that a member of an alliance of the seeded kingdom shares with it: the line goes to the alliance's room.</summary>
public sealed class AllianceShareLinkAnswersTests : ServerSession
{
    private const long Scout = 8_800_001;
    private static readonly Hex Target = new(120, 340);

    protected override StandInServerOptions Options => new() { TimeProvider = new ManualTimeProvider(Start), Seed = StandInServerOptions.DemoSeed, AllianceMember = true };

    /// <summary>
    /// Worked out at each use from the alliance the player is in, so it holds only with the
    /// AllianceMember option.
    /// </summary>
    private long AllianceRoom => SampleChat.AllianceRoomId(Server.Player.Alliance.InstanceId);

    [Fact]
    public async Task A_tile_shared_with_the_alliance_is_a_location_line_in_its_room()
    {
        await Exchange(new FirstGameData());

        var reply = await Exchange(new HexShareToAlliance { TargetHex = Target });

        var line = Assert.Single(reply.ChatMessageDataRecords);
        Assert.Equal((AllianceRoom, ChatMessageContentType.HexLink), (line.ChatRoomInstanceId, line.ContentType));
        using var text = new StringReader(line.Content!);
        // The line carries its link as XML, so it is read back into its type before comparing. Its
        // first parameter is the tile as text: (120, 340) gives "X:120 Y:340".
        var link = (ChatContentHexLink)new XmlSerializer(typeof(ChatContentHexLink)).Deserialize(text)!;
        Assert.Equal((Target, "X:120 Y:340"), (link.Hex, link.Parameters![0]));
    }

    [Fact]
    public async Task A_report_shared_with_the_alliance_goes_to_its_room()
    {
        await Exchange(new FirstGameData());
        // The report is put straight into the mailbox under a known id, because the share request
        // names a mail by its id alone.
        Server.World.Mailboxes.Of(SamplePlayer.UserInstanceId).Add(Scout, MailType.ScoutSend_Castle, Start.UtcDateTime, new MailContent
        {
            SingleProfile = new MailScoutSingleProfile { Target = new MailSingleProfile { MailUserProfile = new MailUserProfile { NickName = "Rival", Hex = Target } } },
        });

        var reply = await Exchange(new MailShareToAlliance { InstanceId = Scout });

        Assert.Equal((AllianceRoom, ChatMessageContentType.MailLink), (Assert.Single(reply.ChatMessageDataRecords).ChatRoomInstanceId, reply.ChatMessageDataRecords[0].ContentType));
    }

    [Fact]
    public async Task A_tile_off_the_map_is_refused_and_changes_nothing()
    {
        // Taken through Exchange, so the comparison sees what the server answers to requests,
        // before and after.
        var before = await PlayerState.TakeAsync(Exchange);

        var reply = await Exchange(new HexShareToAlliance { TargetHex = new Hex(5000, 5000) });

        Assert.Equal((true, "NotExistTarget"), (reply.Error, reply.Result));
        await PlayerState.AssertUnchangedAsync(before, Exchange);
    }
}
