/*
 * Shares mails and map tiles into chat and reads back the link lines the server posts. Seed signs
 * in and puts two mails into the sample player's box, one that can be shared and one that cannot,
 * and each test calls it first. Accepted shares are checked by turning the line's XML content back
 * into its link object with Read; refused mail and alliance shares are checked by comparing the
 * server's state before and after.
 */
using System.Xml.Serialization;
using Varnis.Data;
using Varnis.Packets;
using Varnis.Shared;
using Varnis.Shared.HexLibrary;
using Varnis.StandInServer.Answers;
using Varnis.StandInServer.Tests.Fixtures;

namespace Varnis.StandInServer.Tests.Answers.Chat;

/// <summary>Mails and tiles shared into the seeded kingdom's chat: the server posts the link line the client reads.</summary>
public sealed class ShareLinkAnswersTests : ServerSession
{
    private const long Scout = 8_800_001;
    private const long Receipt = 8_800_002;
    private static readonly Hex Target = new(120, 340);

    protected override StandInServerOptions Options => new() { TimeProvider = new ManualTimeProvider(Start), Seed = StandInServerOptions.DemoSeed };

    private async Task Seed()
    {
        await Exchange(new FirstGameData());
        var box = Server.World.Mailboxes.Of(SamplePlayer.UserInstanceId);
        // The nickname, alliance code and hex given here are the ones the link line must carry
        // later.
        var subject = new MailScoutSingleProfile { Target = new MailSingleProfile { MailUserProfile = new MailUserProfile { NickName = "Rival", AllianceCode = "RV", Hex = Target } } };
        box.Add(Scout, MailType.ScoutSend_Castle, Start.UtcDateTime, new MailContent { SingleProfile = subject });
        // The receipt belongs to the player but is of a kind that cannot be shared, so its refusal
        // is about the type and not the owner.
        box.Add(Receipt, MailType.PurchaseReceipt, Start.UtcDateTime, default);
    }

    private long KingdomRoom => SampleChat.KingdomRoomId(Server.Player.CurrentKingdom.InstanceId);

    [Fact]
    public async Task An_own_report_shared_to_the_kingdom_is_a_link_line_naming_its_subject_and_mail()
    {
        await Seed();
        var reply = await Exchange(new MailShareToKingdom { InstanceId = Scout });

        var line = Assert.Single(reply.ChatMessageDataRecords);
        Assert.Equal((KingdomRoom, ChatMessageContentType.MailLink), (line.ChatRoomInstanceId, line.ContentType));
        var link = Read<ChatContentMailLink>(line.Content);
        // The owner's name is put together from the alliance code in brackets and the nickname: RV
        // and Rival give [RV]Rival.
        Assert.Equal((Scout, "[RV]Rival", Target, true), (link.MailInstanceId, link.OwnerName, link.Hex, link.ScoutMail));
    }

    [Theory]
    [InlineData(Receipt, MailShares.NotShareable)]
    [InlineData(12345, "NotOwned")]
    public async Task A_mail_not_the_senders_or_not_shareable_is_refused_and_posts_nothing(long mail, string refusal)
    {
        await Seed();
        // Counted after Seed, so the comparison covers the refused share alone. Mail 12345 is not
        // one Seed adds, which gives NotOwned.
        var before = Server.World.Chat.LinesOf(KingdomRoom).Count();

        var reply = await Exchange(new MailShareToKingdom { InstanceId = mail });

        Assert.Equal((true, refusal), (reply.Error, reply.Result));
        Assert.Equal(before, Server.World.Chat.LinesOf(KingdomRoom).Count());
    }

    // The sample player of this kingdom is in no alliance; a member's shares are AllianceShareLinkAnswersTests'.
    public static TheoryData<Packet> AllianceShares => new()
    {
        new MailShareToAlliance { InstanceId = Scout },
        new HexShareToAlliance { TargetHex = Target },
    };

    [Theory]
    [MemberData(nameof(AllianceShares))]
    public async Task An_alliance_share_outside_an_alliance_is_refused_and_changes_nothing(Packet request)
    {
        await Seed();
        // The test rests on this: an alliance id of 0 means the player is in none. Should the seed
        // ever put him in one, this line fails first and says why.
        Assert.Equal(0, Server.Player.Alliance.InstanceId);
        // The state is read through Exchange, so it has to be taken before the request goes out.
        var before = await PlayerState.TakeAsync(Exchange);

        var reply = await Exchange(request);

        Assert.Equal((true, ChatLinkLines.NoAlliance), (reply.Error, reply.Result));
        await PlayerState.AssertUnchangedAsync(before, Exchange);
    }

    [Theory]
    [InlineData(120, 340, true)]
    [InlineData(5000, 5000, false)]
    public async Task A_tile_on_the_map_is_shared_as_a_location_line(int x, int y, bool posted)
    {
        await Seed();
        var reply = await Exchange(new HexShareToKingdom { TargetHex = new Hex(x, y), HexLinkType = HexLinkType.Tile });

        Assert.Equal(!posted, reply.Error);
        // Hex 5000, 5000 lies off the map, and its reply is checked for the error alone.
        if (posted)
        {
            var link = Read<ChatContentHexLink>(Assert.Single(reply.ChatMessageDataRecords).Content);
            // The coordinate text is written out for 120, 340, so another accepted tile in the
            // theory needs its own expected text.
            Assert.Equal((new Hex(x, y), HexShares.LocationKey, "X:120 Y:340"), (link.Hex, link.Message, link.Parameters![0]));
        }
    }

    /// <summary>
    /// XmlSerializer throws when the root element is not that of T, so a line of another content
    /// type fails the test here. A null content fails too, in the StringReader.
    /// </summary>
    private static T Read<T>(string? xml)
    {
        using var text = new StringReader(xml!);
        return (T)new XmlSerializer(typeof(T)).Deserialize(text)!;
    }
}
