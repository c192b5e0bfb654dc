/*
 * Drives a rally through its stages: gathering at home, marching, fighting or losing its target,
 * and ending, or being called home early. Rally picks a target and builds a valid request, the
 * test sends it, and then the manual clock and UpdatingGameData polls carry the march from one
 * stage to the next. The squad record tells the march's state and the rally record tells whether
 * and why the rally ended, so most tests check both. The refusal tests also look into the server's
 * world to see that nothing was left behind.
 */
using Varnis.Data;
using Varnis.Packets;
using Varnis.Shared;
using Varnis.Shared.AbilityCalculators;
using Varnis.Shared.DataRecords;
using Varnis.Shared.HexLibrary;
using Varnis.StandInServer.Tests.Fixtures;
using static Varnis.StandInServer.Tests.Fixtures.SampleTroops;

namespace Varnis.StandInServer.Tests.Answers.Marches;

/// <summary>
/// Rallies led by the sample player against the seeded kingdom, on the server's clock: the player belongs to an
/// alliance of his own and has built a hall of alliance (the sample city's hall of war is at level 2).
/// </summary>
public sealed class RallyAnswerTests : ServerSession
{
    /// <summary>
    /// This id must not belong to an alliance of the seeded kingdom. Rally does not compare
    /// alliances when it picks a castle, and a castle of the player's own alliance is refused as
    /// OwnTarget.
    /// </summary>
    private const long MyAlliance = 990_001;
    private static readonly DateTimeOffset Morning = new(2026, 3, 4, 8, 0, 0, TimeSpan.Zero);

    private readonly ManualTimeProvider _clock = new(Morning);

    /// <summary>
    /// Selects the request type and, with it, the purpose, rally type and battle type expected.
    /// </summary>
    public enum Target
    {
        Castle,
        Stronghold,
    }

    protected override StandInServerOptions Options
    {
        get
        {
            var builder = new SamplePlayerBuilder { Alliance = (MyAlliance, "MINE") };
            // A rally needs this hall; at level 0 the request is refused with NotEnoughRequisite.
            // It is set before Build so that the player starts with it.
            builder.City.Levels[BuildingLevelType.HallOfAlliance] = 1;
            return new() { TimeProvider = _clock, Seed = StandInServerOptions.DemoSeed, Player = builder.Build() };
        }
    }

    private DateTime Now => _clock.GetUtcNow().UtcDateTime;

    private Hex Home => Server.Player.CastleTile;

    // The route: 6 s a tile at the footmen's 10 tiles a minute, and a second more; the castle is 12.083 tiles off, the
    // stronghold 2.915.
    [Theory]
    [InlineData(Target.Castle, RallyExpiredTimeSpan.Min5, 300, 73_498.276)]
    [InlineData(Target.Stronghold, RallyExpiredTimeSpan.Sec20, 20, 18_492.855)]
    public async Task A_rally_gathers_at_home_for_the_chosen_time_then_marches_fights_and_ends(Target target, RallyExpiredTimeSpan time, int seconds, double routeMilliseconds)
    {
        var (hex, siteId, targetId, request) = Rally(target, time);
        var start = Now;

        var sent = await Exchange(request);

        Assert.False(sent.Error, sent.Result);
        var march = Assert.Single(sent.SquadDataRecords);
        var rally = Assert.Single(sent.RallyDataRecords);
        // The gathering runs from the request: with Min5, a start at 08:00:00 gives 08:05:00.
        var gathered = start + TimeSpan.FromSeconds(seconds);
        // While waiting, the march already carries its final target but still stands at home, and
        // its state ends when the gathering does.
        Assert.Equal(
            (HeroSquadStateType.Waiting, target == Target.Castle ? SchedulePlayPurposeType.RallyCastleBattle : SchedulePlayPurposeType.RallyStrongholdBattle, Home, hex, gathered),
            (march.HeroSquadState, march.HeroSquadPurpose, march.LastHex, march.TargetEventHex, march.StateChangeEndTime));
        // For a castle the rally's target id is the owner's user id, not the castle's id; for a
        // stronghold it is the stronghold's own id.
        Assert.Equal(
            (target == Target.Castle ? RallyType.UserAttack : RallyType.StrongholdAttack, march.InstanceId, SamplePlayer.UserInstanceId, MyAlliance, targetId, hex, start, gathered, false),
            (rally.Type, rally.HeroSquadInstanceId, rally.UserInstanceId, rally.AllianceInstanceId, rally.TargetInstanceId, rally.TargetHex, rally.StartTime, rally.ExpiredTime, rally.Deleted));
        Assert.Equal((StandInServer.Answers.RallyStart.SquadCountMax, 40_000L), (rally.AssembleSquadCountMax, rally.AssembleTroopCountMax));

        // Stops one second short of the end, 299 seconds in for Min5, to show that the rally does
        // not leave early.
        _clock.Advance(gathered - Now - TimeSpan.FromSeconds(1));
        Assert.Equal(HeroSquadStateType.Waiting, Assert.Single((await Exchange(new UpdatingGameData())).SquadDataRecords).HeroSquadState);

        _clock.Advance(TimeSpan.FromSeconds(1));
        var leaving = Assert.Single((await Exchange(new UpdatingGameData())).SquadDataRecords);
        var impact = leaving.StateChangeEndTime;
        // The route starts at the end of the gathering, so the leg's start must equal that moment.
        Assert.Equal((HeroSquadStateType.Moving, Home, hex, gathered), (leaving.HeroSquadState, leaving.LastHex, leaving.TargetEventHex, leaving.StateChangeStartTime));
        // For the castle, 12.083 tiles at 6 s are about 72.498 s, and the extra second makes
        // 73.498 s. The expected figures are rounded, hence the tolerance of a millisecond.
        Assert.Equal(gathered.AddMilliseconds(routeMilliseconds), impact, TimeSpan.FromMilliseconds(1));

        _clock.Advance(impact - Now);
        var fought = await Exchange(new UpdatingGameData());
        // A castle rally has a battle type of its own, while a rally on a stronghold is reported
        // as a plain Stronghold battle.
        Assert.Equal(target == Target.Castle ? BattleType.RallyCastle : BattleType.Stronghold, Assert.Single(fought.BattleDataRecords).BattleType);
        Assert.Equal(HeroSquadStateType.Returning, Assert.Single(fought.SquadDataRecords).HeroSquadState);
        // The rally ends with the battle, in the same reply, while its march still has the way
        // home before it.
        var ended = Assert.Single(fought.RallyDataRecords);
        Assert.Equal((rally.InstanceId, true, RallyEndType.RallyEnd), (ended.InstanceId, ended.Deleted, ended.EndType));
        Assert.NotEqual(0, siteId);
    }

    [Fact]
    public async Task A_rally_whose_castle_moved_away_before_it_arrived_breaks_up_as_target_lost()
    {
        var (hex, siteId, _, request) = Rally(Target.Castle, RallyExpiredTimeSpan.Sec10);
        await Exchange(request);
        _clock.Advance(TimeSpan.FromSeconds(10));
        // This poll lets the rally depart, so the target changes only once the march is under way.
        await Exchange(new UpdatingGameData());

        var castle = (CastleSite)Server.World.Map.Find(MapFamilies.Castle, siteId)!;
        // The castle keeps its tile here; what makes the target count as lost is the shield. One
        // day easily outlasts the route of about 73 seconds, so it still stands on arrival.
        castle.Record.ShieldExpireTime = Now.AddDays(1);
        // The castle's 12.083 tiles at the footmen's pace.
        _clock.Advance(TimeSpan.FromMilliseconds(73_498.276));
        var arrived = await Exchange(new UpdatingGameData());

        // A reply without battles may carry null instead of an empty list, and both mean that no
        // fight took place.
        Assert.Empty(arrived.BattleDataRecords ?? []);
        Assert.Equal((true, RallyEndType.TargetLost), (Assert.Single(arrived.RallyDataRecords).Deleted, arrived.RallyDataRecords[0].EndType));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public async Task A_rally_bought_home_for_gold_breaks_up_as_recalled_and_its_march_comes_back(bool underWay)
    {
        var (hex, _, _, request) = Rally(Target.Castle, RallyExpiredTimeSpan.Sec10);
        var march = Assert.Single((await Exchange(request)).SquadDataRecords);
        if (underWay)
        {
            // Twelve seconds are two past the gathering time of ten and far short of the arrival,
            // so the march is caught on the road.
            _clock.Advance(TimeSpan.FromSeconds(12));
            Assert.Equal(HeroSquadStateType.Moving, Assert.Single((await Exchange(new UpdatingGameData())).SquadDataRecords).HeroSquadState);
        }
        // Gold and price are read before either recall, so the later difference covers both
        // requests.
        var gold = Server.Player.PointHoldings.QuantityOf(StandInServer.Answers.MarchItems.GoldKey);
        var price = SampleTables.Stackable(StandInServer.Answers.MarchItems.RallyRecallKey)!.PurchaseGold;

        // The recall for ordinary marches does not work on a rally's march and answers NotOwned;
        // only the rally's own request brings it home.
        var plain = await Exchange(new HeroSquadWithdrawImmediately { SquadInstanceId = march.InstanceId, StackableDataKey = 210201 });
        var recalled = await Exchange(new HeroSquadRallyWithdrawImmediately { SquadInstanceId = march.InstanceId });

        Assert.Equal((true, "NotOwned"), (plain.Error, plain.Result));
        Assert.False(recalled.Error, recalled.Result);
        var ended = Assert.Single(recalled.RallyDataRecords);
        Assert.Equal((true, RallyEndType.RallyRecall), (ended.Deleted, ended.EndType));
        var back = Assert.Single(recalled.SquadDataRecords);
        // This holds in both cases, so even a march that was still gathering at home goes through
        // the Returning state.
        Assert.Equal((HeroSquadStateType.Returning, Home), (back.HeroSquadState, back.TargetEventHex));
        // Exactly one price is gone, which also shows that the refused recall before it cost
        // nothing.
        Assert.Equal(gold - price, Server.Player.PointHoldings.QuantityOf(StandInServer.Answers.MarchItems.GoldKey));

        _clock.Advance(back.StateChangeEndTime - Now);
        await Exchange(new UpdatingGameData());
        // Once the return is settled the march leaves the server's list, so recalling it again
        // finds nothing and is refused as NotOwned.
        Assert.Empty(Server.World.Marches.All);
        Assert.Equal((true, "NotOwned"), await Refusal(new HeroSquadRallyWithdrawImmediately { SquadInstanceId = march.InstanceId }));
        Assert.NotEqual(Home, hex);
    }

    [Theory]
    // the item named (none, the rally recall, a plain recall), refusal
    [InlineData(0L, "NotOwned")]
    [InlineData(820002L, null)]
    [InlineData(820001L, "NotUsable")]
    public async Task A_gathering_rally_called_home_with_its_own_item_breaks_up_and_a_refusal_changes_nothing(long itemKey, string? refusal)
    {
        var (_, _, _, request) = Rally(Target.Castle, RallyExpiredTimeSpan.Min5);
        var march = Assert.Single((await Exchange(request)).SquadDataRecords);
        // Instance id 0 names no item. Otherwise one piece is put into the player's holdings and
        // the request names it by its instance id, not by its table key.
        var item = itemKey == 0 ? 0 : Server.Player.ItemHoldings.Add(itemKey, 1).InstanceId;
        // The snapshot is taken after the item was added and the rally started, so a refusal has
        // to leave both in place.
        var before = await PlayerState.TakeAsync(Exchange);

        var reply = await Exchange(new HeroSquadRallyWithdraw { SquadInstanceId = march.InstanceId, StackableInstanceId = item });

        // A missing result and an empty one are treated alike, so the case without a refusal can
        // be compared in the same line.
        Assert.Equal((refusal is not null, refusal ?? ""), (reply.Error, reply.Result ?? ""));
        if (refusal is not null)
        {
            await PlayerState.AssertUnchangedAsync(before, Exchange);
            return;
        }
        Assert.Equal((true, RallyEndType.RallyRecall), (Assert.Single(reply.RallyDataRecords).Deleted, reply.RallyDataRecords[0].EndType));
        // The one piece added above has been used up.
        Assert.Equal(0, Server.Player.ItemHoldings.QuantityOf(itemKey));
    }

    [Theory]
    [InlineData("the player outside an alliance", "NotAllianceMember")]
    [InlineData("no hall of alliance", "NotEnoughRequisite")]
    [InlineData("the own castle", "OwnTarget")]
    [InlineData("an ally's castle", "OwnTarget")]
    [InlineData("a shielded castle", "ShieldedTarget")]
    [InlineData("a castle on another tile", "NotExistTarget")]
    [InlineData("a gathering time outside the list", "InvalidQuantity")]
    [InlineData("an expired stronghold", "NotExistTarget")]
    [InlineData("more troops than at home", "InvalidQuantity")]
    public async Task A_refused_rally_makes_no_rally_and_sends_no_march(string what, string code)
    {
        var (hex, siteId, _, _) = Rally(Target.Castle, RallyExpiredTimeSpan.Min5);
        var castle = (CastleSite)Server.World.Map.Find(MapFamilies.Castle, siteId)!;
        var stronghold = NearestStronghold();
        // This request would be accepted as it stands with 50 footmen. Each case then spoils one
        // condition, so the code returned can be traced to it; 201 footmen have to be more than
        // stand at home.
        Packet request = new RallyCastleAttackStart { ExpiredTime = RallyExpiredTimeSpan.Min5, TargetCastleInstanceId = siteId, TargetHex = hex, TroopsArgument = Footmen(what == "more troops than at home" ? 201 : 50) };
        switch (what)
        {
            case "the player outside an alliance":
                Server.Player.Alliance = (0, null);
                break;
            case "no hall of alliance":
                // The hall stays in the city at level 0, so it is the level that is checked and
                // not merely whether the building is there.
                Server.Player.Construction.Find(Server.Player.Buildings().Single(b => b.BuildingLevelType == BuildingLevelType.HallOfAlliance).InstanceId)!.Level = 0;
                break;
            case "the own castle":
                request = new RallyCastleAttackStart { TargetCastleInstanceId = SamplePlayer.CastleInstanceId, TargetHex = Home, TroopsArgument = Footmen(50) };
                break;
            case "an ally's castle":
                // The player moves into the alliance of the castle's owner, which turns the target
                // chosen earlier into an ally's.
                Server.Player.Alliance = (Server.World.Map.People.FindUser(castle.OwnerUserInstanceId)!.AllianceInstanceId, "THEIRS");
                break;
            case "a shielded castle":
                castle.Record.ShieldExpireTime = Now.AddHours(1);
                break;
            case "a castle on another tile":
                // The castle id is right but the tile is one off in X, so the server must compare
                // both.
                request = new RallyCastleAttackStart { TargetCastleInstanceId = siteId, TargetHex = new Hex(hex.X + 1, hex.Y), TroopsArgument = Footmen(50) };
                break;
            case "a gathering time outside the list":
                // C# lets any number be cast to an enum, so a value outside the list can reach the
                // server and has to be refused there.
                request = new RallyCastleAttackStart { ExpiredTime = (RallyExpiredTimeSpan)99, TargetCastleInstanceId = siteId, TargetHex = hex, TroopsArgument = Footmen(50) };
                break;
            case "an expired stronghold":
                // An expiry equal to the present moment already counts as expired.
                stronghold.Record.ExpireTime = Now;
                request = new RallyStrongholdAttackStart { TargetStrongholdInstanceId = stronghold.InstanceId, TargetHex = stronghold.Hex, TroopsArgument = Footmen(50) };
                break;
        }

        var refused = await Exchange(request);

        Assert.Equal((true, code), (refused.Error, refused.Result));
        Assert.Empty(Server.World.Marches.All);
        // A further poll makes sure that no rally turns up afterwards, beyond the refusal itself.
        Assert.Empty((await Exchange(new UpdatingGameData())).RallyDataRecords ?? []);
    }

    private async Task<(bool, string?)> Refusal(Packet request)
    {
        var reply = await Exchange(request);
        return (reply.Error, reply.Result);
    }

    // A castle rally goes against the nearest unshielded castle whose owner belongs to an alliance other than the player's.
    private (Hex Hex, long SiteId, long TargetId, Packet Request) Rally(Target target, RallyExpiredTimeSpan time)
    {
        if (target == Target.Stronghold)
        {
            var stronghold = NearestStronghold();
            return (stronghold.Hex, stronghold.InstanceId, stronghold.InstanceId,
                new RallyStrongholdAttackStart { ExpiredTime = time, TargetStrongholdInstanceId = stronghold.InstanceId, TargetHex = stronghold.Hex, TroopsArgument = Footmen(50) });
        }

        // An owner who cannot be found gives null, which fails the pattern, so such castles drop
        // out. A shield that ends exactly now no longer protects. First throws if no castle is
        // left, failing the test at once.
        var castle = Server.World.Map.Sites.OfType<CastleSite>()
            .Where(s => s.InstanceId != SamplePlayer.CastleInstanceId && s.Record.ShieldExpireTime <= Now
                && Server.World.Map.People.FindUser(s.OwnerUserInstanceId)?.AllianceInstanceId is > 0)
            .OrderBy(s => Hex.GetLineDistance(s.Hex, Home)).First();
        return (castle.Hex, castle.InstanceId, castle.OwnerUserInstanceId,
            new RallyCastleAttackStart { ExpiredTime = time, TargetCastleInstanceId = castle.InstanceId, TargetHex = castle.Hex, TroopsArgument = Footmen(50) });
    }

    /// <summary>
    /// Looks at distance alone, not at the expiry time. OrderBy is stable, so equally near
    /// strongholds keep the map's order and the choice is repeatable.
    /// </summary>
    private RecordSite<StrongholdDataRecord> NearestStronghold() => Server.World.Map.Sites.OfType<RecordSite<StrongholdDataRecord>>()
        .OrderBy(s => Hex.GetLineDistance(s.Hex, Home)).First();

}
