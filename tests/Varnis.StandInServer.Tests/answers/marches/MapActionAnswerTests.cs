/*
 * Sends scouts, resource carts, reinforcements and tile-holding marches from the sample player's
 * castle and follows them through arrival and return. A typical test picks a target from the
 * seeded map, exchanges a packet, advances the manual clock to the march's own end time, then
 * polls with UpdatingGameData to see what changed. Server, player and clock are shared by the
 * steps of a test, so Now and the helpers that read holdings give the value at the moment of the
 * call. Some tests write straight to server records to set up an alliance, a capacity or a
 * resource request.
 */
using Varnis.Data;
using Varnis.Packets;
using Varnis.Shared;
using Varnis.Shared.DataRecords;
using Varnis.Shared.HexLibrary;
using Varnis.StandInServer.Tests.Fixtures;
using static Varnis.StandInServer.Tests.Fixtures.SampleTroops;

namespace Varnis.StandInServer.Tests.Answers.Marches;

/// <summary>
/// The map's actions other than attacks and gathering, against the seeded kingdom on the server's clock: scouts,
/// carts and reinforcements to allies, and tiles held by a march. The sample player holds 100,000 food (point 5002).
/// </summary>
public sealed class MapActionAnswerTests : ServerSession
{
    /// <summary>
    /// Requests and point records name a holding by this instance id, whereas the player's holdings
    /// are looked up by the key below; the two are not interchangeable. Iron has the same pair.
    /// </summary>
    private const long FoodPoint = 5002;
    private const long Food = 10001;
    private const long IronPoint = 5004;
    private const long Iron = 10003;
    private static readonly DateTimeOffset Morning = new(2026, 3, 4, 8, 0, 0, TimeSpan.Zero);

    /// <summary>
    /// Field initializers run before the base constructor, so the clock exists whenever the base
    /// class reads Options.
    /// </summary>
    private readonly ManualTimeProvider _clock = new(Morning);

    /// <summary>
    /// Names the kind of target because the actual tiles are known only once the seeded server
    /// runs, too late for attribute arguments.
    /// </summary>
    public enum Target
    {
        FreeCastle,
        ShieldedCastle,
        OwnCastle,
        BareTile,
    }

    protected override StandInServerOptions Options => new() { TimeProvider = _clock, Seed = StandInServerOptions.DemoSeed };

    private DateTime Now => _clock.GetUtcNow().UtcDateTime;

    private Hex Home => Server.Player.CastleTile;

    [Theory]
    [InlineData(Target.FreeCastle, null)]
    [InlineData(Target.ShieldedCastle, "ShieldedTarget")]
    [InlineData(Target.OwnCastle, "OwnTarget")]
    [InlineData(Target.BareTile, "NotExistTarget")]
    public async Task A_castle_scout_pays_its_food_by_the_level_rule_and_leaves_at_the_scout_speed_unless_refused(Target target, string? refusal)
    {
        var hex = target switch
        {
            Target.FreeCastle => Castle(shielded: false).Hex,
            Target.ShieldedCastle => Castle(shielded: true).Hex,
            Target.OwnCastle => Home,
            _ => BareTile(),
        };

        var reply = await Exchange(new SquadWorldCastleScout { TargetHex = hex });

        if (refusal is not null)
        {
            Assert.Equal((true, refusal), (reply.Error, reply.Result));
            // A refused scout must cost nothing.
            Assert.Equal(100_000, FoodHeld());
            return;
        }

        // The nearest free castle stands at level 5, 12.083 tiles off. The scout costs 100 food and 50 for each level
        // from the player's own 1st to the target's 5th, and takes 40 s a tile (1.5 tiles a minute) and a second more.
        var castle = Castle(shielded: false);
        var march = Assert.Single(reply.SquadDataRecords);
        Assert.Equal((5, SchedulePlayPurposeType.Scout, castle.Hex), (castle.Record.Level, march.HeroSquadPurpose, march.TargetEventHex));
        Assert.Equal(Now.AddSeconds(484.322), march.StateChangeEndTime, TimeSpan.FromMilliseconds(1));
        // Levels 1 to 5 count inclusively: 100 + 5 × 50 = 350. The server's holding is checked
        // here and the reply's point record on the next line.
        Assert.Equal(100_000 - 350, FoodHeld());
        Assert.Contains(reply.PointDataRecords, p => p.InstanceId == FoodPoint && p.Quantity == 100_000 - 350);
    }

    /// <summary>
    /// The middle case asks for one more than the 100,000 held. That also exceeds what a cart can
    /// carry, so its code shows that the holding is checked before the capacity.
    /// </summary>
    [Theory]
    [InlineData(false, 1_000L, "NotAllianceMember")]
    [InlineData(true, 100_001L, "NotEnoughResource")]
    [InlineData(true, 1_000L, null)]
    public async Task A_cart_goes_only_to_an_allys_castle_with_resources_held_and_hands_them_over(bool allied, long food, string? refusal)
    {
        var castle = Castle(shielded: false);
        if (allied)
        {
            JoinAllianceOf(castle);
        }

        var reply = await Exchange(new SquadWorldTransport { TargetCastleInstanceId = castle.InstanceId, TargetHex = castle.Hex, PointInfos = [(FoodPoint, food)] });

        if (refusal is not null)
        {
            Assert.Equal((true, refusal), (reply.Error, reply.Result));
            Assert.Equal(100_000, FoodHeld());
            return;
        }

        // 12.083 tiles at a minute a tile, and a second more.
        var march = Assert.Single(reply.SquadDataRecords);
        Assert.Equal((SchedulePlayPurposeType.Transport, food), (march.HeroSquadPurpose, march.ResourceFood));
        Assert.Equal(Now.AddSeconds(725.983), march.StateChangeEndTime, TimeSpan.FromMilliseconds(1));
        // The food leaves the player's holding at departure, not at arrival.
        Assert.Equal(100_000 - food, FoodHeld());

        // Advancing to the march's own end time lands exactly on the arrival, and the poll then
        // reports the cart already on its way back with nothing loaded.
        _clock.Advance(march.StateChangeEndTime - Now);
        var back = Assert.Single((await Exchange(new UpdatingGameData())).SquadDataRecords);
        Assert.Equal((HeroSquadStateType.Returning, 0L), (back.HeroSquadState, back.ResourceFood));
        _clock.Advance(back.StateChangeEndTime - Now);
        await Exchange(new UpdatingGameData());
        // The same balance as after departure: the cart's return must not credit the food it
        // delivered.
        Assert.Equal(100_000 - food, FoodHeld());
    }

    /// <summary>
    /// The request asks for 5,000, so a cart of 3,000 fills it in part and one of 8,000 stops at
    /// 5,000.
    /// </summary>
    [Theory]
    [InlineData(3_000L, 3_000)]
    [InlineData(8_000L, 5_000)]
    public async Task A_cart_fills_the_allys_food_request_on_arrival_up_to_the_amount_asked(long food, int filled)
    {
        var castle = Castle(shielded: false);
        JoinAllianceOf(castle);
        // Marks the alliance's seeded requests deleted, so that the arrival can report just the
        // one added below, as the final Assert.Single needs.
        foreach (var seeded in Server.World.ResourceRequests.Of(Server.World, Server.Player.Alliance.InstanceId, Now))
        {
            seeded.Deleted = true;
        }
        // Keeps the server's own request object, so the fill can be read before arrival without
        // another exchange.
        var request = Server.World.ResourceRequests.Add(Server.World, Server.Player.Alliance.InstanceId, castle.OwnerUserInstanceId, ResourceType.Food, 5_000, Now);

        var march = Assert.Single((await Exchange(new SquadWorldTransport { TargetCastleInstanceId = castle.InstanceId, TargetHex = castle.Hex, PointInfos = [(FoodPoint, food)] })).SquadDataRecords);
        // Sending the cart fills nothing yet; the amount moves when it arrives.
        Assert.Equal(0, request.FillAmount);
        _clock.Advance(march.StateChangeEndTime - Now);
        var arrived = await Exchange(new UpdatingGameData());

        Assert.Equal(filled, Assert.Single(arrived.AllianceResourceRequestDataRecords).FillAmount);
    }

    // The sample auction house (level 1) carts 20,000; food weighs 1 a unit, iron 1.5, each resource's weight rounded half to even.
    [Theory]
    [InlineData(20_000L, 0L, null)]
    [InlineData(20_001L, 0L, "ExceedLimitQuantity")]
    [InlineData(0L, 13_333L, null)]
    [InlineData(0L, 13_334L, "ExceedLimitQuantity")]
    [InlineData(10_000L, 6_667L, null)]
    [InlineData(10_001L, 6_667L, "ExceedLimitQuantity")]
    public async Task A_cart_takes_no_more_than_its_capacity_by_weight(long food, long iron, string? refusal)
    {
        var castle = Castle(shielded: false);
        JoinAllianceOf(castle);
        // The starting iron is read rather than assumed, so the check below compares against
        // whatever the sample player holds.
        var ironHeld = IronHeld();

        // Both resources are sent in each case, one possibly as 0. For iron alone, 13,333 × 1.5 =
        // 19,999.5 rounds to 20,000 and fits, while 13,334 weighs 20,001. In the mixed load 6,667
        // × 1.5 = 10,000.5 rounds down to the even 10,000, which leaves room for exactly 10,000
        // food.
        var reply = await Exchange(new SquadWorldTransport { TargetCastleInstanceId = castle.InstanceId, TargetHex = castle.Hex, PointInfos = [(FoodPoint, food), (IronPoint, iron)] });

        Assert.Equal((refusal is not null, refusal ?? string.Empty), (reply.Error, reply.Result ?? string.Empty));
        var taken = refusal is null;
        // A refusal must leave both resources alone, even when one of them would have fitted by
        // itself.
        Assert.Equal((100_000 - (taken ? food : 0), ironHeld - (taken ? iron : 0)), (FoodHeld(), IronHeld()));
        Assert.Equal(taken ? 1 : 0, reply.SquadDataRecords.Length);
    }

    [Theory]
    [InlineData(false, "NotAllianceMember")]
    [InlineData(true, null)]
    public async Task Reinforcements_go_only_to_an_allys_castle(bool allied, string? refusal)
    {
        var castle = Castle(shielded: false);
        if (allied)
        {
            JoinAllianceOf(castle);
        }

        // Both cases send the same ten footmen to the same castle, so the alliance set above is
        // what decides the answer.
        var reply = await Exchange(new SquadWorldReinforcementCastle { TargetCastleInstanceId = castle.InstanceId, TargetHex = castle.Hex, TroopsArgument = Footmen(10) });

        if (refusal is not null)
        {
            Assert.Equal((true, refusal), (reply.Error, reply.Result));
            return;
        }

        Assert.Equal((SchedulePlayPurposeType.ReinforcementCastle, castle.Hex), (Assert.Single(reply.SquadDataRecords).HeroSquadPurpose, Assert.Single(reply.SquadDataRecords).TargetEventHex));
    }

    [Fact]
    public async Task A_second_reinforcement_of_the_same_castle_is_refused_and_changes_nothing()
    {
        var castle = Castle(shielded: false);
        JoinAllianceOf(castle);
        var request = new SquadWorldReinforcementCastle { TargetCastleInstanceId = castle.InstanceId, TargetHex = castle.Hex, TroopsArgument = Footmen(10) };
        Assert.Single((await Exchange(request)).SquadDataRecords);

        var again = await Exchange(request);

        Assert.Equal((true, "AlreadyDoing"), (again.Error, again.Result));
        // Counting the world's marches shows that the refused request left no second one behind.
        Assert.Single(Server.World.Marches.All);
    }

    /// <summary>
    /// Ten troops are sent in both cases: 100 − 10 leaves 90, and 5 − 10 would be −5 but is
    /// reported as 0.
    /// </summary>
    [Theory]
    [InlineData(100, 90)]
    [InlineData(5, 0)]
    public async Task A_castle_takes_its_capacity_less_the_reinforcing_troops_and_never_below_none(long capacity, long remain)
    {
        var castle = Castle(shielded: false);
        JoinAllianceOf(castle);
        var owner = Server.World.Map.People.FindUser(castle.OwnerUserInstanceId)!;
        // Set on the owner's record before sending. A capacity of 5 does not stop the ten from
        // leaving, which is how the second case gets past its limit.
        owner.ReinforcementMaxQuantity = capacity;
        Assert.Single((await Exchange(new SquadWorldReinforcementCastle { TargetCastleInstanceId = castle.InstanceId, TargetHex = castle.Hex, TroopsArgument = Footmen(10) })).SquadDataRecords);

        var reply = await Exchange(new RequestingRemainReinforcementTroopsQuantity { UserInstanceId = owner.InstanceId });

        // Selects the owner by id, since the reply may carry other users as well.
        Assert.Equal(remain, Assert.Single(reply.UserDataRecords, u => u.InstanceId == owner.InstanceId).ReinforcementRemainQuantity);
    }

    [Fact]
    public async Task A_reinforcement_is_called_home_only_once_it_is_stationed_and_walks_the_whole_way_back()
    {
        var castle = Castle(shielded: false);
        JoinAllianceOf(castle);
        var sent = Assert.Single((await Exchange(new SquadWorldReinforcementCastle { TargetCastleInstanceId = castle.InstanceId, TargetHex = castle.Hex, TroopsArgument = Footmen(10) })).SquadDataRecords);
        // Asked while the march is still on its way out, hence the refusal checked below. The
        // march must go on unharmed, because the next steps expect it to arrive.
        var early = await Exchange(new HeroSquadInReinforcementWithdraw { HeroSquadInstanceId = sent.InstanceId });
        // Taken from the outward record, since the way back must last exactly as long.
        var outward = sent.StateChangeEndTime - sent.StateChangeStartTime;

        _clock.Advance(sent.StateChangeEndTime - Now);
        Assert.Equal(HeroSquadStateType.Deploying, Assert.Single((await Exchange(new UpdatingGameData())).SquadDataRecords).HeroSquadState);
        var called = Assert.Single((await Exchange(new HeroSquadInReinforcementWithdraw { HeroSquadInstanceId = sent.InstanceId })).SquadDataRecords);
        // No march has this id, and the answer is NotOwned rather than a code for missing data.
        var stranger = await Exchange(new HeroSquadInReinforcementWithdraw { HeroSquadInstanceId = 987654 });

        Assert.Equal((true, "InvalidHeroSquadState"), (early.Error, early.Result));
        // The clock has stood still since the arrival, so the return starts at the moment of the
        // call and ends one full outward journey later.
        Assert.Equal((HeroSquadStateType.Returning, Now, Now + outward), (called.HeroSquadState, called.StateChangeStartTime, called.StateChangeEndTime));
        Assert.Equal((true, "NotOwned"), (stranger.Error, stranger.Result));
    }

    [Fact]
    public async Task A_march_holds_a_bare_tile_from_its_arrival_until_it_is_called_home()
    {
        var tile = BareTile();
        var sent = Assert.Single((await Exchange(new SquadWorldTileDeployStart { TargetHex = tile, TroopsArgument = Footmen(10) })).SquadDataRecords);
        // Sent before the clock moves, so the march has not reached the tile and cannot be called
        // home yet.
        var early = await Exchange(new SquadWorldUndeployStart { HeroSquadInstanceId = sent.InstanceId });

        _clock.Advance(sent.StateChangeEndTime - Now);
        var held = Assert.Single((await Exchange(new UpdatingGameData())).SquadDataRecords);
        var called = Assert.Single((await Exchange(new SquadWorldUndeployStart { HeroSquadInstanceId = sent.InstanceId })).SquadDataRecords);

        Assert.Equal((SchedulePlayPurposeType.Occupation, tile), (sent.HeroSquadPurpose, sent.TargetEventHex));
        Assert.Equal((true, "InvalidHeroSquadState"), (early.Error, early.Result));
        // Now is still the arrival time here, so the hold is expected to end one OccupationStay
        // after arrival.
        Assert.Equal((HeroSquadStateType.Deploying, Now + StandInServer.Answers.MarchTimeline.OccupationStay), (held.HeroSquadState, held.StateChangeEndTime));
        Assert.Equal((HeroSquadStateType.Returning, Now), (called.HeroSquadState, called.StateChangeStartTime));
    }

    /// <summary>
    /// Covers both ways a hold can end: the player calls the march home, or the stay runs out.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public async Task A_march_holding_a_tile_pitches_a_camp_there_which_is_struck_when_it_leaves(bool calledHome)
    {
        var tile = BareTile();
        var sent = Assert.Single((await Exchange(new SquadWorldTileDeployStart { TargetHex = tile, TroopsArgument = Footmen(10) })).SquadDataRecords);
        _clock.Advance(sent.StateChangeEndTime - Now);

        var camp = Assert.Single((await Exchange(new UpdatingGameData())).OutpostDataRecords);
        // The camp dates from the arrival, not the departure, and names the march that holds the
        // tile.
        Assert.Equal((tile, sent.InstanceId, SamplePlayer.UserInstanceId, Now, false), (camp.Hex, camp.HeroSquadInstanceId, camp.UserInstanceId, camp.CreateTime, camp.Deleted));
        Assert.Contains((await Exchange(new ViewportGameData { Hexes = [tile] })).OutpostDataRecords, o => o.InstanceId == camp.InstanceId && o.Hex == tile);
        // While the camp stands, the tile counts as occupied even for the player who holds it.
        Assert.Equal((true, "AlreadyOccupiedHex"), await Refusal(new SquadWorldTileDeployStart { TargetHex = tile, TroopsArgument = Footmen(10) }));

        if (!calledHome)
        {
            // Moves to the exact end of the stay, so the poll below must already find the march
            // leaving.
            _clock.Advance(StandInServer.Answers.MarchTimeline.OccupationStay);
        }
        var left = calledHome ? await Exchange(new SquadWorldUndeployStart { HeroSquadInstanceId = sent.InstanceId }) : await Exchange(new UpdatingGameData());

        // The strike reaches the client as the same camp record marked deleted. After that the
        // camp must be missing both from the tile's view and from the map's own lookup, as the
        // next two checks show.
        Assert.Equal((camp.InstanceId, true), (Assert.Single(left.OutpostDataRecords).InstanceId, left.OutpostDataRecords[0].Deleted));
        Assert.DoesNotContain((await Exchange(new ViewportGameData { Hexes = [tile] })).OutpostDataRecords, o => o.InstanceId == camp.InstanceId);
        Assert.Null(Server.World.Map.Find(MapFamilies.Outpost, camp.InstanceId));
    }

    [Theory]
    [InlineData(true, "AlreadyOccupiedHex")]
    [InlineData(false, "NotOwned")]
    public async Task A_tile_with_something_on_it_cannot_be_held_and_only_the_players_own_march_is_called_home(bool occupy, string refusal)
    {
        // The flag picks one of two unrelated refusals: deploying onto a castle's tile, or calling
        // home a march id that does not exist.
        var reply = occupy
            ? await Exchange(new SquadWorldTileDeployStart { TargetHex = Castle(shielded: false).Hex, TroopsArgument = Footmen(10) })
            : await Exchange(new SquadWorldUndeployStart { HeroSquadInstanceId = 424242 });

        Assert.Equal((true, refusal), (reply.Error, reply.Result));
    }


    /// <summary>
    /// Reduces a reply to its error flag and code, for checks that need nothing else from it.
    /// </summary>
    private async Task<(bool, string?)> Refusal(Packet request)
    {
        var reply = await Exchange(request);
        return (reply.Error, reply.Result);
    }

    /// <summary>
    /// Reads the server's holding rather than a reply, so it also works after a refusal that
    /// reports no points.
    /// </summary>
    private long FoodHeld() => Server.Player.PointHoldings.QuantityOf(Food);

    private long IronHeld() => Server.Player.PointHoldings.QuantityOf(Iron);

    /// <summary>
    /// Puts the player in the castle owner's alliance by writing the server's state directly, with
    /// no join request. It must run before the request under test. The owner must belong to an
    /// alliance, which is what Castle selects for; otherwise the assertion stops the test.
    /// </summary>
    private void JoinAllianceOf(CastleSite castle)
    {
        var owner = Server.World.Map.People.FindUser(castle.OwnerUserInstanceId)!;
        Assert.NotEqual(0, owner.AllianceInstanceId);
        Server.Player.Alliance = (owner.AllianceInstanceId, owner.AllianceCode);
    }

    // The nearest castle of another player in an alliance, shielded or not.
    private CastleSite Castle(bool shielded) => Server.World.Map.Sites.OfType<CastleSite>()
        .Where(s => s.InstanceId != SamplePlayer.CastleInstanceId && (s.Record.ShieldExpireTime > Now) == shielded
            && Server.World.Map.People.FindUser(s.OwnerUserInstanceId)?.AllianceInstanceId is > 0)
        .OrderBy(s => Hex.GetLineDistance(s.Hex, Home)).First();

    // A tile near the castle with nothing on it or beside it.
    private Hex BareTile()
    {
        // One list is reused and cleared for each tile tried.
        var found = new List<MapSite>();
        // Walks away from home along one row, starting six tiles off. The loop ends only by
        // finding a tile, so the seeded map must have a free one in that row.
        for (var d = 6; ; d++)
        {
            var hex = new Hex(Home.X + d, Home.Y);
            found.Clear();
            // A radius of 2 also rejects tiles whose neighbours are occupied.
            Server.World.Map.Tiles.FindWithin(hex, 2, found);
            // An empty search is not enough, because a tile beyond the map's edge could have
            // nothing near it either.
            if (found.Count == 0 && MapBounds.IsOnMap(hex))
            {
                return hex;
            }
        }
    }
}
