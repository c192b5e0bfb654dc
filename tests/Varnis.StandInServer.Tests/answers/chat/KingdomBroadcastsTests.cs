/*
 * Drives the kingdom's announcement and megaphone lines through a server whose clock moves when
 * the test moves it. Each test sends packets with Exchange and reads the error flag, the records
 * of the reply or the player's gold. The megaphone tests send one UpdatingGameData first, because
 * the first request brings the scripted lines, and a scripted megaphone line would otherwise stand
 * beside the player's own in the reply under test.
 */
using Varnis.Data;
using Varnis.Packets;
using Varnis.Shared.DataRecords;
using Varnis.StandInServer.Tests.Fixtures;

namespace Varnis.StandInServer.Tests.Answers.Chat;

/// <summary>The scripted announcement and megaphone line every ten minutes, and a player's own megaphone line.</summary>
public sealed class KingdomBroadcastsTests : ServerSession
{
    private static readonly DateTimeOffset Morning = new(2026, 3, 4, 8, 0, 0, TimeSpan.Zero);

    private readonly ManualTimeProvider _clock = new(Morning);

    /// <summary>
    /// The server reads the same clock the test advances, so the period passes without waiting.
    /// </summary>
    protected override StandInServerOptions Options => new() { TimeProvider = _clock, AnnouncementEvery = TimeSpan.FromMinutes(10) };

    [Fact]
    public async Task The_scripted_lines_go_out_at_the_first_request_and_then_once_a_period()
    {
        var first = await Exchange(new UpdatingGameData());
        var announcement = Assert.Single(first.KingdomAnnouncementDataRecords);
        Assert.Equal((KingdomAnnouncementType.System, "$str_kingdom_announcement_sample"), (announcement.Type, announcement.Content!.String));
        Assert.Single(first.KingdomMegaphoneDataRecords);

        // One minute short of the period nothing is due. The reply may leave the array null then,
        // hence the empty fallback.
        _clock.Advance(TimeSpan.FromMinutes(9));
        Assert.Empty((await Exchange(new UpdatingGameData())).KingdomAnnouncementDataRecords ?? []);

        // 9 + 1 minutes reach the period exactly, so a line is due at the boundary and not just
        // after it. The new InstanceId shows a second line, not the first one sent again.
        _clock.Advance(TimeSpan.FromMinutes(1));
        var next = await Exchange(new UpdatingGameData());
        Assert.NotEqual(announcement.InstanceId, Assert.Single(next.KingdomAnnouncementDataRecords).InstanceId);
    }

    [Theory]
    [InlineData("Hello kingdom", true)]
    [InlineData("<b>loud</b>", true)]
    [InlineData("", false)]
    [InlineData("   ", false)]
    [InlineData(null, false)]
    [InlineData("\u200B\u202E\u0007", false)]
    public async Task A_players_megaphone_line_reaches_the_kingdom_as_written_and_an_empty_one_is_refused(string? message, bool shouted)
    {
        await Exchange(new UpdatingGameData());

        // Markup passes through untouched. A text of nothing but a zero-width space, a direction
        // mark and a control character counts as empty, like blanks and null.
        var reply = await Exchange(new ChatMegaphone { Message = message });

        Assert.Equal(!shouted, reply.Error);
        Assert.Equal(shouted ? [message] : [], (reply.KingdomMegaphoneDataRecords ?? []).Select(static m => m.Message));
    }

    [Fact]
    public async Task A_megaphone_line_loses_its_controls_and_direction_marks()
    {
        await Exchange(new UpdatingGameData());

        // The direction mark, the bell and the line end go, while the space between the words
        // stays.
        var reply = await Exchange(new ChatMegaphone { Message = "\u202Ehear\u0007 me\r\n" });

        // Compared as one text: a list of texts is compared by culture, which passes over the direction marks.
        Assert.Equal("hear me", string.Concat((reply.KingdomMegaphoneDataRecords ?? []).Select(static m => m.Message)));
    }

    [Theory]
    [InlineData(100, true)]
    [InlineData(101, false)]
    public async Task A_megaphone_line_of_the_cap_is_shouted_and_one_longer_is_refused(int length, bool shouted)
    {
        await Exchange(new UpdatingGameData());

        // A line of 101 characters is refused whole; it is not cut down to 100.
        var reply = await Exchange(new ChatMegaphone { Message = new string('a', length) });

        Assert.Equal(!shouted, reply.Error);
        Assert.Equal(shouted ? [new string('a', length)] : [], (reply.KingdomMegaphoneDataRecords ?? []).Select(static m => m.Message));
    }

    [Theory]
    [InlineData(100, true, 0)]
    [InlineData(99, false, 99)]
    public async Task A_megaphone_line_costs_its_price_in_gold_and_too_little_gold_shouts_nothing(long held, bool shouted, long left)
    {
        await Exchange(new UpdatingGameData());
        // Add takes a difference, so the wanted amount less the present one leaves exactly the
        // held amount: from 500, a case of 100 adds -400.
        Server.Player.PointHoldings.Add(ItemKey.Point.Gold, held - Server.Player.PointHoldings.QuantityOf(ItemKey.Point.Gold));

        var reply = await Exchange(new ChatMegaphone { Message = "Hello kingdom" });

        Assert.Equal((!shouted, shouted), (reply.Error, (reply.KingdomMegaphoneDataRecords ?? []).Any()));
        // The price is 100: 100 held leaves 0, while 99 is too little and stays 99.
        Assert.Equal(left, Server.Player.PointHoldings.QuantityOf(ItemKey.Point.Gold));
    }
}
