/*
 * Checks how a rally's leader disbands it, kicks a joiner out, or pays gold to speed a joiner up.
 * Seed builds the rallies and marches straight into the world and returns the leader's and the
 * joiner's march, so each test can read the effect from the objects the server works on. A rally
 * hangs on its leading march, and a joiner is tied to it only by its id in
 * JoinedHeroSquadInstanceIds. Each refusal is checked twice: by its code and by the state it
 * leaves unchanged.
 */
using Varnis.Data;
using Varnis.Packets;
using Varnis.Shared.DataRecords;
using Varnis.Shared.HexLibrary;
using Varnis.StandInServer.Tests.Fixtures;

namespace Varnis.StandInServer.Tests.Answers.Warfare;

/// <summary>
/// What the leader of a rally does to it in the seeded kingdom: the sample player's march 801 leads rally 5001,
/// gathering at home, which an ally's march 902 is on its way to join; rally 5002 is led by someone else.
/// </summary>
public sealed class RallyLeaderAnswerTests : ServerSession
{
    private const long GoldKey = 10000;

    protected override StandInServerOptions Options => new() { TimeProvider = new ManualTimeProvider(Start), Seed = StandInServerOptions.DemoSeed, AllianceMember = true };

    [Theory]
    [InlineData(5001L, HeroSquadStateType.Waiting, null)]
    [InlineData(5001L, HeroSquadStateType.Moving, "InvalidHeroSquadState")]
    [InlineData(5002L, HeroSquadStateType.Waiting, "NotOwned")]
    public async Task Only_the_leader_of_the_worlds_record_disbands_and_only_while_it_gathers(long rally, HeroSquadStateType state, string? refusal)
    {
        var (leader, _) = Seed(state);

        var reply = await Exchange(new RallyDisband { RallyInstanceId = rally });

        Assert.Equal((refusal is not null, refusal ?? string.Empty), (reply.Error, reply.Result));
        // A disbanded rally is taken off its march, while a refused one stays.
        Assert.Equal(refusal is null, leader.Rally is null);
        if (refusal is null)
        {
            // The reply still carries the record, so that the client learns of the end.
            var ended = Assert.Single(reply.RallyDataRecords);
            Assert.Equal((true, RallyEndType.RallyDisaband), (ended.Deleted, ended.EndType));
        }
    }

    [Theory]
    [InlineData(5001L, 902L, null)]
    [InlineData(5001L, 903L, "NotExistTarget")]
    [InlineData(5002L, 902L, "NotOwned")]
    public async Task A_kick_sends_a_joiner_on_its_way_home_and_out_of_the_rally(long rally, long march, string? refusal)
    {
        var (leader, joiner) = Seed(HeroSquadStateType.Waiting);

        // March 902 is listed in 5002 as well, so in that case only the rally's leader can be the
        // reason for the refusal; 903 is in no rally.
        var reply = await Exchange(new RallyKick { RallyInstanceId = rally, HeroSquadInstanceId = march });

        Assert.Equal((refusal is not null, refusal ?? string.Empty), (reply.Error, reply.Result));
        Assert.Equal(refusal is null, joiner.State == HeroSquadStateType.Returning);
        // After the kick the list is empty, not null.
        Assert.Equal(refusal is null ? [] : [902L], leader.Rally!.JoinedHeroSquadInstanceIds);
    }

    [Theory]
    [InlineData(1_000L, 1, null)]
    [InlineData(10L, 1, "NotEnoughGold")]
    [InlineData(1_000L, 0, "InvalidQuantity")]
    public async Task A_speed_up_costs_the_shops_price_in_gold_and_brings_the_joiner_at_once(long gold, int quantity, string? refusal)
    {
        var (_, joiner) = Seed(HeroSquadStateType.Waiting);
        var held = Server.Player.PointHoldings.QuantityOf(GoldKey);
        // Adds the difference, which may be negative, so that the player ends with exactly the
        // wanted gold: holding 300 with 10 wanted adds -290.
        Server.Player.PointHoldings.Add(GoldKey, gold - held);
        var price = SampleTables.ShopPrice(311001);
        // A price of 0 would make the gold check meaningless, and one above 1,000 would make the
        // accepted case unaffordable.
        Assert.True(price > 0 && price <= 1_000, "the sample shop sells the speed-up for " + price);

        // LeaderUserInstanceId names someone other than the sample player, and the first case is
        // accepted all the same: the server does not go by the id in the request.
        var reply = await Exchange(new RallyJoiningSquadSpeedUpImmediately { RallyInstanceId = 5001, HeroSquadInstanceId = 902, StackableDataKey = 311001, UseQuantity = quantity, LeaderUserInstanceId = 12345 });

        Assert.Equal((refusal is not null, refusal ?? string.Empty), (reply.Error, reply.Result));
        Assert.Equal(refusal is null ? gold - price : gold, Server.Player.PointHoldings.QuantityOf(GoldKey));
        // The joiner would arrive at Start plus 3 minutes; the speed-up pulls its arrival to the
        // present moment, and a refusal leaves it.
        Assert.Equal(refusal is null, joiner.LegEnd == Start.UtcDateTime);
    }

    private (SampleMarch Leader, SampleMarch Joiner) Seed(HeroSquadStateType leaderState)
    {
        var home = Server.Player.CastleTile;
        var target = new Hex(home.X + 10, home.Y);
        var now = Start.UtcDateTime;
        var leader = new SampleMarch(801, 811, SchedulePlayPurposeType.RallyCastleBattle, home, target, 0, [new DivisionTroop { DataKey = 1, Count = 10 }], 1000, SamplePlayer.UserInstanceId)
        {
            Rally = new RallyDataRecord { InstanceId = 5001, UserInstanceId = SamplePlayer.UserInstanceId, JoinedHeroSquadInstanceIds = [902], ExpiredTime = now.AddMinutes(5) },
        };
        // A gathering leader waits on a leg from home to home; one that has set out is on its way
        // to the target. Either leg ends when the rally expires.
        leader.Begin(leaderState, home, leaderState == HeroSquadStateType.Waiting ? home : target, now, now.AddMinutes(5), MovingEventType.Start, 0f);
        // The march belongs to the sample player but its rally to user 7777, so NotOwned can only
        // come from the rally's own record.
        var other = new SampleMarch(802, 812, SchedulePlayPurposeType.RallyCastleBattle, home, target, 0, [], 1000, SamplePlayer.UserInstanceId)
        {
            Rally = new RallyDataRecord { InstanceId = 5002, UserInstanceId = 7777, JoinedHeroSquadInstanceIds = [902] },
        };
        other.Begin(HeroSquadStateType.Waiting, home, home, now, now.AddMinutes(5), MovingEventType.Start, 0f);
        Server.World.Marches.Add(leader);
        Server.World.Marches.Add(other);
        var ally = new Hex(home.X + 20, home.Y);
        var joiner = new SampleMarch(902, 912, SchedulePlayPurposeType.RallyCastleJoin, ally, home, 0, [new DivisionTroop { DataKey = 1, Count = 5 }], 1000, ownerUserInstanceId: 7777);
        // The joiner arrives after 3 minutes, inside the 5 the rally gathers, and is still under
        // way when the requests are sent.
        joiner.Begin(HeroSquadStateType.Moving, ally, home, now, now.AddMinutes(3), MovingEventType.Start, 0f);
        // Someone else's march goes into Others, apart from the player's own two.
        Server.World.Others.Marches.Add(joiner);
        return (leader, joiner);
    }
}
