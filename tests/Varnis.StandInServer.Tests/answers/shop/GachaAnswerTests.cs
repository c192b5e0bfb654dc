using Varnis.Data;
using Varnis.Packets;
using Varnis.StandInServer.Tests.Answers.City;
using Varnis.StandInServer.Tests.Fixtures;

namespace Varnis.StandInServer.Tests.Answers.Shop;

/// <summary>
/// The sample player holds 9 low and 1 high gacha tickets. Normal draws cost 1 (single) or 10 (ten) low tickets and
/// add 1 or 10 pick-up points; the normal pool gives hero pieces 240001 and 240002 in turn, the premium pool 240003 and
/// 240002. Free normal draws: 5 a day, 240 minutes apart. The pick-up box takes 5 points for 5 of 240003.
/// </summary>
public sealed class GachaAnswerTests
{
    private const long LowTicket = ItemKey.Stackable.LowGacha;
    private const long HighTicket = ItemKey.Stackable.HighGacha;

    [Fact]
    public async Task Paid_draws_spend_their_tickets_take_the_pool_in_turn_and_fill_the_pick_up_bar()
    {
        await using var server = await CityServer.StartAsync();

        var first = await server.Exchange(new GachaNormalOnce());
        var second = await server.Exchange(new GachaNormalOnce());

        // The second argument is the failure message, so an unexpected refusal shows its code in
        // the test output.
        Assert.False(first.Error, first.Result);
        var reward = Assert.Single(first.RewardDataRecords);
        Assert.Equal(RewardReasonType.UsingSoulstoneGacha, reward.Reason);
        Assert.Equal([240001L], reward.Results!.Select(static r => r.DataKey));
        // The second draw gets the next piece of the pool, so the server has to remember the turn
        // between requests.
        Assert.Equal([240002L], Assert.Single(second.RewardDataRecords).Results!.Select(static r => r.DataKey));
        // Two single draws at one ticket each: 9 - 2 = 7.
        Assert.Equal(7, Item(server, LowTicket));
        Assert.Equal(2, Assert.Single(second.UserGachaInformationDataRecords).PickUpPoint);
    }

    /// <summary>
    /// A ten-draw costs 10 tickets, more than the 9 low or the 1 high ones held, so both kinds must
    /// be refused.
    /// </summary>
    [Theory]
    [InlineData(typeof(GachaNormalTenTimes))]
    [InlineData(typeof(GachaPremiumTenTimes))]
    public async Task A_draw_the_tickets_do_not_cover_is_refused_and_changes_nothing(Type draw)
    {
        await using var server = await CityServer.StartAsync();
        // Taken before the draw, so that the comparison below shows a refusal left the city as it
        // was.
        var before = server.City();

        // The theory passes only the packet's type; the instance is made through its parameterless
        // constructor.
        var reply = await server.Exchange((Packet)Activator.CreateInstance(draw)!);

        Assert.Equal((true, "NotEnoughStackable", before, 0L), (reply.Error, reply.Result, server.City(), server.Player.Events.PickUpPoint));
    }

    [Fact]
    public async Task The_premium_single_spends_the_one_high_ticket()
    {
        await using var server = await CityServer.StartAsync();

        var reply = await server.Exchange(new GachaPremiumOnce());

        Assert.False(reply.Error, reply.Result);
        Assert.Equal([240003L], Assert.Single(reply.RewardDataRecords).Results!.Select(static r => r.DataKey));
        // The player holds exactly one high ticket, so this is the boundary where the cost equals
        // the stock.
        Assert.Equal(0, Item(server, HighTicket));
    }

    /// <summary>Hours after the first free draw (taken at 08:00) that a second is asked for.</summary>
    [Theory]
    [InlineData(false, 0.0, true)]
    [InlineData(false, 3.9, true)]
    [InlineData(false, 4.0, false)]
    [InlineData(true, 4.0, true)]
    [InlineData(true, 16.0, false)]
    public async Task Free_draws_keep_the_day_and_interval_rules(bool premium, double hoursLater, bool refused)
    {
        await using var server = await CityServer.StartAsync();
        // Builds a new packet at each call, so the two draws do not share a request object.
        Packet Free() => premium ? new GachaPremiumFree() : new GachaNormalFree();
        Assert.False((await server.Exchange(Free())).Error);
        // Read after the first free draw: 9 here shows that this draw took no ticket, and the
        // check at the end shows the same for the second.
        var tickets = Item(server, LowTicket);

        // The normal draw turns free again at exactly 240 minutes: 3.9 hours is 234 minutes and
        // refused, 4.0 is granted. The premium one is still refused at 4 hours and granted at 16,
        // which is midnight after the 08:00 start.
        server.Clock.Advance(TimeSpan.FromHours(hoursLater));
        var reply = await server.Exchange(Free());

        Assert.Equal(refused, reply.Error);
        Assert.Equal(9, tickets);
        Assert.Equal(9, Item(server, LowTicket));
        if (refused)
        {
            Assert.Equal("NotFreeGacha", reply.Result);
        }
    }

    [Fact]
    public async Task The_pick_up_box_opens_at_its_threshold_and_takes_one_bar()
    {
        await using var server = await CityServer.StartAsync();
        // Four paid draws give 4 points, one below the threshold of 5, so the first request for
        // the box has to fail.
        for (var i = 0; i < 4; i++)
        {
            Assert.False((await server.Exchange(new GachaNormalOnce())).Error);
        }

        var early = await server.Exchange(new GachaPickUpPointReward());
        Assert.False((await server.Exchange(new GachaNormalOnce())).Error);
        var box = await server.Exchange(new GachaPickUpPointReward());

        Assert.Equal((true, "NotEnoughObtainQuantity"), (early.Error, early.Result));
        Assert.False(box.Error, box.Result);
        var reward = Assert.Single(box.RewardDataRecords);
        Assert.Equal(RewardReasonType.GachaPickUpPoint, reward.Reason);
        // The result holds the quantity before and after the grant; their difference is the number
        // given.
        Assert.Equal([(240003L, 5L)], reward.Results!.Select(static r => (r.DataKey, r.Quantity - r.PreviousQuantity)));
        // The early refusal must leave the 4 points in place: with the fifth draw they make 5, and
        // the box takes all of them.
        Assert.Equal(0, Assert.Single(box.UserGachaInformationDataRecords).PickUpPoint);
    }

    [Theory]
    [InlineData(0, true)]
    [InlineData(5, false)]
    public async Task A_player_may_start_with_pick_up_points_already_collected(long points, bool refused)
    {
        using var client = new PacketClient();
        await using var server = await StandInGameServer.StartAsync(new StandInServerOptions { Player = new SamplePlayerBuilder { GachaPickUpPoints = points }.Build() });

        var box = await client.ExchangeAsync<MyGameDataReply>(server.BaseAddress, new GachaPickUpPointReward(), Bound.Token());

        Assert.Equal(refused, box.Error);
        Assert.Equal(refused ? 0 : 1, box.RewardDataRecords.Length);
    }

    /// <summary>
    /// An item without a row counts as 0, so a stack spent to nothing reads the same whether its
    /// row is kept or removed. Two rows of one key would make SingleOrDefault throw.
    /// </summary>
    private static long Item(CityServer server, long key) => server.Player.Items().SingleOrDefault(i => i.Key == key)?.Quantity ?? 0;
}
