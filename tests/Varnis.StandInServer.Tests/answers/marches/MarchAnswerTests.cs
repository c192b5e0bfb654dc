/*
 * Follows marches from departure to homecoming: attacks, gathering, speed-ups, recalls, a raid on
 * the player and the orders that are refused. Each journey is walked by advancing the manual clock
 * to a time taken from the march's record and then making a request, after which the reply or the
 * server's state shows what took place. UpdatingGameData is used where the changed records matter,
 * Ping where the server just needs a request before its state is read. Expected losses, loads and
 * times are computed from the sample tables and from earlier records of the same march.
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
/// Marches of the sample player against the seeded kingdom, on the server's clock, with the footmen's row of the
/// sample troop table (its speed, load and power); 200 footmen stand at home with 12 wounded.
/// </summary>
public sealed class MarchAnswerTests : ServerSession
{
    private const long Food = 10001;
    /// <summary>
    /// Instance ids of items the player already holds, as is the next one; buying at once uses item
    /// keys instead.
    /// </summary>
    private const long MarchSpeedUp = 6017;
    private const long Recall = 6018;
    private static readonly DateTimeOffset Morning = new(2026, 3, 4, 8, 0, 0, TimeSpan.Zero);

    /// <summary>
    /// Shared by the server and the test: Options hands it to the server, and Now reads it afresh
    /// at each use, so expectations built on Now shift with each Advance.
    /// </summary>
    private readonly ManualTimeProvider _clock = new(Morning);

    protected override StandInServerOptions Options => new() { TimeProvider = _clock, Seed = StandInServerOptions.DemoSeed };

    private DateTime Now => _clock.GetUtcNow().UtcDateTime;

    private Hex Home => Server.Player.CastleTile;

    [Fact]
    public async Task An_attack_marches_at_the_pace_rule_fights_the_castle_at_its_impact_time_by_the_battle_rules_and_comes_home_with_its_survivors()
    {
        var castle = NearestCastle();
        var sent = await Exchange(new SquadWorldCastleVisit { TargetCastleInstanceId = castle.InstanceId, TargetHex = castle.Hex, TroopsArgument = Footmen(100) });

        var march = Assert.Single(sent.SquadDataRecords);
        // Kept for the whole test, because the battle, its result and the way home are all dated
        // from it.
        var impact = march.StateChangeEndTime;

        // The nearest castle is 12.083 tiles off: 6 s a tile at the footmen's 10 tiles a minute, and a second more.
        Assert.Equal(Now.AddMilliseconds(73_498.276), impact, TimeSpan.FromMilliseconds(1));
        Assert.Equal(
            (HeroSquadStateType.Moving, SchedulePlayPurposeType.CastleBattle, Home, castle.Hex, Now, impact),
            (march.HeroSquadState, march.HeroSquadPurpose, march.LastHex, march.TargetEventHex, march.StateChangeStartTime, march.StateChangeEndTime));
        // Position 0 is the start of the way; a plain march begins with this one event.
        Assert.Equal([(0f, Now, MovingEventType.Start)], march.MovingEvents!);
        Assert.Equal(100, Assert.Single(Assert.Single(sent.DivisionDataRecords).Troops).Count);
        // The 100 sent are taken from the 200 at home as soon as the march leaves.
        Assert.Equal(100, HomeFootmen().Count);

        // Stops one second short of the impact, to show that requests made before then do not
        // start the fight.
        _clock.Advance(impact - Now - TimeSpan.FromSeconds(1));
        await Ping();
        Assert.Equal(HeroSquadStateType.Moving, Assert.Single((await Exchange(new UpdatingGameData())).SquadDataRecords).HeroSquadState);

        // Now four seconds past the impact. The records must still carry the impact time, not the
        // time of the request that brought them.
        _clock.Advance(TimeSpan.FromSeconds(5));
        var fought = await Exchange(new UpdatingGameData());
        var battle = Assert.Single(fought.BattleDataRecords);
        var result = Assert.Single(fought.BattleResultDataRecords);
        var back = Assert.Single(fought.SquadDataRecords);
        var home = back.StateChangeEndTime;
        // The way home takes as long as the way out plus the 7 s return delay, and that delay lies
        // inside the returning state, which starts at the impact itself.
        Assert.Equal(impact.AddSeconds(7).AddMilliseconds(73_498.276), home, TimeSpan.FromMilliseconds(1));
        Assert.Equal((BattleType.Castle, impact, castle.Hex), (battle.BattleType, battle.ImpactTime, battle.TargetHex));
        Assert.Equal((battle.InstanceId, SamplePlayer.UserInstanceId, castle.OwnerUserInstanceId, impact), (result.BattleInstanceId, result.OffenseUserInstanceId, result.DefenseUserInstanceId, result.CreateTime));
        Assert.Equal(
            (HeroSquadStateType.Returning, castle.Hex, Home, impact, home, battle.InstanceId),
            (back.HeroSquadState, back.LastHex, back.TargetEventHex, back.StateChangeStartTime, back.StateChangeEndTime, back.BattleInstanceId));
        var survivors = Assert.Single(Assert.Single(fought.DivisionDataRecords).Troops);
        // Each of the 100 sent ends up as survivor, wounded or dead, so no troops appear or vanish
        // in the fight.
        Assert.Equal(100, survivors.Count + survivors.WoundedCount + survivors.DeathCount);
        // The power lost is that of the wounded and the dead.
        Assert.InRange(survivors.WoundedCount + survivors.DeathCount, 1, 100);
        Assert.Equal(FootmanRow.Power * (survivors.WoundedCount + survivors.DeathCount), result.MyLostPower);

        _clock.Advance(home - Now);
        var returned = await Exchange(new UpdatingGameData());

        // March, division and battle are all reported as deleted once the troops are home, and the
        // world keeps no march.
        Assert.True(Assert.Single(returned.SquadDataRecords).Deleted);
        Assert.True(Assert.Single(returned.DivisionDataRecords).Deleted);
        Assert.True(Assert.Single(returned.BattleDataRecords).Deleted);
        // The 100 who stayed are joined by the survivors, and the wounded are added to the 12
        // already unable to fight. The dead are in neither count.
        Assert.Equal((100 + survivors.Count, 12 + survivors.WoundedCount), (HomeFootmen().Count, HomeFootmen().UnableCount));
        Assert.Empty(Server.World.Marches.All);
    }

    [Fact]
    public async Task A_gathering_march_deploys_fills_its_load_at_the_sites_rate_and_brings_it_home()
    {
        var site = NearestTreasure();
        var row = Row(site.Record.DataKey);
        // Copied now, because the site's record is the server's own and its quantity drops during
        // the test.
        var before = site.Record.Quantity;
        var sent = Assert.Single((await Exchange(new SquadWorldTreasureVisit { TargetHex = site.Hex, TroopsArgument = Footmen(50) })).SquadDataRecords);

        _clock.Advance(sent.StateChangeEndTime - Now);
        var deployed = Assert.Single((await Exchange(new UpdatingGameData())).SquadDataRecords);
        var load = 50 * FootmanRow.Loadage;
        // Gathering time is rounded up to whole seconds: a load of 1,000 at 3 a second would take
        // 334 s, not 333.3.
        var gathering = TimeSpan.FromSeconds(Math.Ceiling(load / row.HarvestQuantityPerSecond));
        Assert.Equal((HeroSquadStateType.Deploying, MovingEventType.Deploy, sent.StateChangeEndTime + gathering),
            (deployed.HeroSquadState, deployed.MovingEventType, deployed.StateChangeEndTime));

        _clock.Advance(deployed.StateChangeEndTime - Now);
        var full = await Exchange(new UpdatingGameData());
        Assert.Equal(HeroSquadStateType.Returning, Assert.Single(full.SquadDataRecords).HeroSquadState);
        Assert.Equal(load, Assert.Single(Assert.Single(full.DivisionDataRecords).LoadedResourceContexts).Quantity);
        // The site gives up exactly what the march loaded.
        Assert.Equal(before - load, site.Record.Quantity);

        _clock.Advance(full.SquadDataRecords[0].StateChangeEndTime - Now);
        // The reply is not needed here; the checks below read the player's state directly.
        await Ping();

        // The load is credited on the return home, on top of the starting 100,000.
        Assert.Equal(100_000 + load, Server.Player.Points().Single(p => p.Key == PointKeyOf(row)).Quantity);
        Assert.Equal(200, HomeFootmen().Count);
    }

    [Fact]
    public async Task A_second_march_to_a_site_another_gathers_at_comes_home_empty()
    {
        var site = NearestTreasure();
        var first = Assert.Single((await Exchange(new SquadWorldTreasureVisit { TargetHex = site.Hex, TroopsArgument = Footmen(50) })).SquadDataRecords);
        // Sent at the same instant, to the same tile and with the same troops, so both marches are
        // due together and the tie must go to the one sent first.
        var second = Assert.Single((await Exchange(new SquadWorldTreasureVisit { TargetHex = site.Hex, TroopsArgument = Footmen(50) })).SquadDataRecords);

        _clock.Advance(second.StateChangeEndTime - Now);
        var arrived = (await Exchange(new UpdatingGameData())).SquadDataRecords.ToDictionary(m => m.InstanceId, m => m.HeroSquadState);

        Assert.Equal((HeroSquadStateType.Deploying, HeroSquadStateType.Returning), (arrived[first.InstanceId], arrived[second.InstanceId]));
        // The site records the march that works it, so the later arrival must not overwrite this.
        Assert.Equal(first.InstanceId, site.Record.OwnerHeroSquadInstanceId);
    }

    [Fact]
    public async Task A_march_called_home_from_gathering_brings_what_it_has_so_far()
    {
        var site = NearestTreasure();
        var row = Row(site.Record.DataKey);
        var sent = Assert.Single((await Exchange(new SquadWorldTreasureVisit { TargetHex = site.Hex, TroopsArgument = Footmen(50) })).SquadDataRecords);
        _clock.Advance(sent.StateChangeEndTime - Now);
        // A request at the arrival time, so that the march is gathering before the clock moves on.
        await Ping();

        // Has to be shorter than the time needed to fill the load, since the amount expected below
        // has no upper limit applied.
        _clock.Advance(TimeSpan.FromSeconds(100));
        var called = await Exchange(new HeroSquadInGatheringWithdraw { SquadInstanceId = sent.InstanceId });
        var again = await Exchange(new HeroSquadInGatheringWithdraw { SquadInstanceId = sent.InstanceId });

        // The cast drops any fraction, so only whole units gathered in the 100 s are brought home.
        Assert.Equal((long)(row.HarvestQuantityPerSecond * 100), Assert.Single(Assert.Single(called.DivisionDataRecords).LoadedResourceContexts).Quantity);
        Assert.Equal((HeroSquadStateType.Returning, Now), (called.SquadDataRecords[0].HeroSquadState, called.SquadDataRecords[0].StateChangeStartTime));
        // The first call already turned the march homewards, so the second finds nothing
        // gathering.
        Assert.Equal((true, "InvalidHeroSquadState"), (again.Error, again.Result));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public async Task An_attack_on_a_castle_is_announced_as_it_leaves_for_its_impact_and_a_castle_shielded_by_then_ends_it_unfought(bool shieldedBeforeTheImpact)
    {
        var castle = NearestCastle();
        var sent = await Exchange(new SquadWorldCastleVisit { TargetCastleInstanceId = castle.InstanceId, TargetHex = castle.Hex, TroopsArgument = Footmen(100) });

        var march = Assert.Single(sent.SquadDataRecords);
        var announced = Assert.Single(sent.BattleDataRecords);
        // The battle exists from departure, dated to the arrival, and the march points to it by
        // id.
        Assert.Equal((BattleType.Castle, castle.Hex, march.StateChangeEndTime, announced.InstanceId, false),
            (announced.BattleType, announced.TargetHex, announced.ImpactTime, march.BattleInstanceId, announced.Deleted));

        if (shieldedBeforeTheImpact)
        {
            // Shields the castle after the attack has left, with an expiry beyond the impact, so
            // that the shield holds when the march arrives.
            castle.Record.ShieldExpireTime = march.StateChangeEndTime.AddHours(1);
        }
        _clock.Advance(march.StateChangeEndTime - Now);
        var arrived = await Exchange(new UpdatingGameData());

        var battle = Assert.Single(arrived.BattleDataRecords);
        // It is the same battle record in both cases: fought, it stays; called off, it comes back
        // as deleted, and no result is written.
        Assert.Equal((announced.InstanceId, shieldedBeforeTheImpact), (battle.InstanceId, battle.Deleted));
        Assert.Equal(shieldedBeforeTheImpact ? 0 : 1, arrived.BattleResultDataRecords.Length);
    }

    [Fact]
    public async Task A_speed_up_halves_the_time_left_from_where_the_march_stands_and_a_recall_brings_it_back_over_what_it_covered()
    {
        var castle = NearestCastle();
        var march = Assert.Single((await Exchange(new SquadWorldCastleVisit { TargetCastleInstanceId = castle.InstanceId, TargetHex = castle.Hex, TroopsArgument = Footmen(10) })).SquadDataRecords);
        var total = march.StateChangeEndTime - Now;
        // A quarter of the way is covered here, and the positions and times below all follow from
        // that.
        _clock.Advance(total / 4);

        // The request must name the state the march is in; it is moving outward, so Returning is
        // refused.
        var wrongState = await Exchange(new HeroSquadSpeedUp { HeroSquadInstanceId = march.InstanceId, StackableInstanceId = MarchSpeedUp, TargetState = HeroSquadStateType.Returning, UseStackableQuantity = 1 });
        var notForMarches = await Exchange(new HeroSquadSpeedUp { HeroSquadInstanceId = march.InstanceId, StackableInstanceId = 6006, TargetState = HeroSquadStateType.Moving, UseStackableQuantity = 1 });
        var faster = await Exchange(new HeroSquadSpeedUp { HeroSquadInstanceId = march.InstanceId, StackableInstanceId = MarchSpeedUp, TargetState = HeroSquadStateType.Moving, UseStackableQuantity = 1 });

        Assert.Equal(("InvalidHeroSquadState", "NotUsable"), (wrongState.Result, notForMarches.Result));
        var sped = Assert.Single(faster.SquadDataRecords);
        // Three quarters of the time were left, so half of that, 0.375 of the total, remains. For
        // a journey of 73.5 s, 18.4 s have passed and the 55.1 s left become 27.6 s.
        Assert.Equal(Now + ((total - (total / 4)) / 2), sped.StateChangeEndTime, TimeSpan.FromMilliseconds(1));
        // The announced battle has to move with the march, or it would be dated after the arrival.
        Assert.Equal(sped.StateChangeEndTime, Assert.Single(faster.BattleDataRecords).ImpactTime);
        // The event marks where on the way the pace changed, as a fraction of the whole distance.
        Assert.Equal((0.25f, Now, MovingEventType.Acceleration), sped.MovingEvents![^1]);
        Assert.Equal(4, Assert.Single(faster.StackableDataRecords).Quantity);

        var recalled = Assert.Single((await Exchange(new HeroSquadWithdraw { SquadInstanceId = march.InstanceId, StackableInstanceId = Recall })).SquadDataRecords);
        Assert.Equal((HeroSquadStateType.Returning, castle.Hex, Home, MovingEventType.Withdraw), (recalled.HeroSquadState, recalled.LastHex, recalled.TargetEventHex, recalled.MovingEventType));
        // The way back runs from castle to home, so a march a quarter of the way out stands at
        // three quarters of it. The clock has not moved since the speed-up.
        Assert.Equal(0.75f, recalled.MovingEventPosition, 3);
        // Going back takes as long as the ground covered took at the ordinary pace, about 18.4 s
        // of 73.5 s, with neither the halved time nor the 7 s return delay.
        Assert.Equal(Now + (total * 0.25), recalled.StateChangeEndTime, TimeSpan.FromMilliseconds(1));

        _clock.Advance(recalled.StateChangeEndTime - Now);
        var home = await Exchange(new UpdatingGameData());
        Assert.True(Assert.Single(home.BattleDataRecords).Deleted, "the fight announced as the march left is not called off");
        Assert.Equal(200, HomeFootmen().Count);
    }

    [Fact]
    public async Task A_scripted_attack_on_the_sample_castle_leaves_at_the_next_request_fights_the_troops_at_home_and_goes_back()
    {
        // Only scripts the raid; the Ping that follows is the request at which it sets out, and
        // the poll then reports it.
        Server.World.ScriptRaidOnSamplePlayer();
        await Ping();
        var sent = await Exchange(new UpdatingGameData());
        var raid = Assert.Single(sent.SquadDataRecords);
        // Found while the clock is still at the start, because the choice depends on which shields
        // have run out by Now.
        var raider = NearestCastle();
        Assert.Equal(
            (raider.OwnerUserInstanceId, raider.Hex, Home, HeroSquadStateType.Moving),
            (raid.UserInstanceId, raid.LastHex, raid.TargetEventHex, raid.HeroSquadState));

        // The raider's castle, the nearest one without a shield, is 12.083 tiles off, at the footmen's pace.
        Assert.Equal(Now.AddMilliseconds(73_498.276), raid.StateChangeEndTime, TimeSpan.FromMilliseconds(1));
        // The attacker's user record travels with the march, so the client can tell whose raid it
        // is.
        Assert.Contains(sent.UserDataRecords, u => u.InstanceId == raider.OwnerUserInstanceId);

        _clock.Advance(raid.StateChangeEndTime - Now);
        var fought = await Exchange(new UpdatingGameData());
        var result = Assert.Single(fought.BattleResultDataRecords);
        // Defenders fall from the troops at home directly, so the drop from 200 is the whole loss,
        // wounded and dead together.
        var lost = 200 - HomeFootmen().Count;
        // This is the player's own copy of the result, seen from the defending side.
        Assert.Equal((SamplePlayer.UserInstanceId, SamplePlayer.UserInstanceId, raider.OwnerUserInstanceId, Home, false),
            (result.UserInstanceId, result.DefenseUserInstanceId, result.OffenseUserInstanceId, result.OccurHex, result.IsOffenser));
        Assert.InRange(lost, 1, 200);
        Assert.Equal(FootmanRow.Power * lost, result.MyLostPower);
        // The rise above the first 12 is the newly wounded, who can be none or all of those lost;
        // the rest are dead.
        Assert.InRange(HomeFootmen().UnableCount - 12, 0, lost);
        var back = Assert.Single(fought.SquadDataRecords);
        Assert.Equal((HeroSquadStateType.Returning, Home, raider.Hex), (back.HeroSquadState, back.LastHex, back.TargetEventHex));
        // A hero leads every raid: its fight shows for 12 s, and the game holds a returning march at its target for the
        // 7 s return delay from its way's start, so the way starts 5 s after the impact.
        Assert.Equal(raid.StateChangeEndTime + TimeSpan.FromSeconds(5), back.StateChangeStartTime);

        _clock.Advance(back.StateChangeEndTime - Now);
        Assert.True(Assert.Single((await Exchange(new UpdatingGameData())).SquadDataRecords).Deleted);
    }

    [Theory]
    [InlineData("speed-up", 100)]
    [InlineData("recall", 200)]
    public async Task Bought_at_once_a_speed_up_or_a_recall_costs_its_gold_price_and_acts_as_the_held_item(string item, long price)
    {
        var castle = NearestCastle();
        var march = Assert.Single((await Exchange(new SquadWorldCastleVisit { TargetCastleInstanceId = castle.InstanceId, TargetHex = castle.Hex, TroopsArgument = Footmen(10) })).SquadDataRecords);
        // Halfway there, so the march is still moving and both items can act on it.
        _clock.Advance((march.StateChangeEndTime - Now) / 2);
        // Builds whichever request the case needs around the same march, so the wrong item and the
        // right one differ in nothing but the key.
        Packet Buy(long key) => item == "speed-up"
            ? new HeroSquadSpeedUpImmediately { HeroSquadInstanceId = march.InstanceId, StackableDataKey = key, TargetState = HeroSquadStateType.Moving, UseQuantity = 1 }
            : new HeroSquadWithdrawImmediately { SquadInstanceId = march.InstanceId, StackableDataKey = key };

        var wrongItem = await Exchange(Buy(210002));
        var bought = await Exchange(Buy(item == "speed-up" ? 210101 : 210201));

        Assert.Equal((true, "NotUsable"), (wrongItem.Error, wrongItem.Result));
        // From 500 gold, 400 remain after the speed-up and 300 after the recall. Those sums also
        // show that the refused purchase was not charged.
        Assert.Equal(500 - price, Assert.Single(bought.PointDataRecords).Quantity);
        Assert.Equal(item == "speed-up" ? MovingEventType.Acceleration : MovingEventType.Withdraw, Assert.Single(bought.SquadDataRecords).MovingEventType);
    }

    [Theory]
    [InlineData("no troops", "InvalidQuantity")]
    [InlineData("more troops than at home", "InvalidQuantity")]
    [InlineData("a troop kind without a row", "NotExistData")]
    [InlineData("the own castle", "OwnTarget")]
    [InlineData("an unknown castle", "NotExistTarget")]
    [InlineData("a castle on another tile", "NotExistTarget")]
    [InlineData("a shielded castle", "ShieldedTarget")]
    [InlineData("an empty tile to gather at", "NotExistTarget")]
    [InlineData("a tile off the map", "NotExistTarget")]
    [InlineData("an empty tile to scout", "NotExistTarget")]
    [InlineData("the own castle to scout", "OwnTarget")]
    [InlineData("a shielded castle to scout", "ShieldedTarget")]
    [InlineData("a tile without an outpost to scout", "NotExistTarget")]
    [InlineData("a fourth march", "NotEnoughOperationCount")]
    public async Task A_refused_march_changes_nothing(string what, string code)
    {
        var castle = NearestCastle();
        // An id of 0 or no tile stands for the nearest castle's own, so each case spoils one part
        // of an otherwise valid attack.
        Packet Attack(TroopsArgument troops, long id = 0, Hex? hex = null) =>
            new SquadWorldCastleVisit { TargetCastleInstanceId = id == 0 ? castle.InstanceId : id, TargetHex = hex ?? castle.Hex, TroopsArgument = troops };
        if (what == "a fourth march")
        {
            // Three marches are let through first, leaving the fourth as the one refused.
            for (var i = 0; i < 3; i++)
            {
                await Exchange(Attack(Footmen(10)));
            }
        }
        // Counted after any marches sent above: the last case compares against 3 marches and 170
        // footmen rather than none and 200.
        var marches = Server.World.Marches.All.Count;
        var footmen = HomeFootmen().Count;
        // Any shielded castle will do, as its distance plays no part in the refusal.
        var shielded = Server.World.Map.Sites.OfType<CastleSite>().First(s => s.Record.ShieldExpireTime > Now);

        // Several cases aim at Home, which holds the player's castle: it has neither treasure nor
        // outpost, so requests for those find no target, while a castle scout meets the player's
        // own. The troop cases send none, then 201 against the 200 at home. The default arm is the
        // fourth march, an ordinary attack refused for its number alone.
        var refused = await Exchange(what switch
        {
            "no troops" => Attack(default),
            "more troops than at home" => Attack(Footmen(201)),
            "a troop kind without a row" => Attack(new TroopsArgument { HeroSquadTroops = [new HeroSquadTroop { TroopDataKey = 777, TroopCount = 1 }] }),
            "the own castle" => Attack(Footmen(10), SamplePlayer.CastleInstanceId, Home),
            "an unknown castle" => Attack(Footmen(10), 123),
            "a castle on another tile" => Attack(Footmen(10), hex: new Hex(castle.Hex.X + 1, castle.Hex.Y)),
            "a shielded castle" => Attack(Footmen(10), shielded.InstanceId, shielded.Hex),
            "an empty tile to gather at" => new SquadWorldTreasureVisit { TargetHex = Home, TroopsArgument = Footmen(10) },
            "a tile off the map" => new SquadWorldTreasureVisit { TargetHex = new Hex(0, 1001), TroopsArgument = Footmen(10) },
            "an empty tile to scout" => new SquadWorldTreasureScout { TargetHex = Home },
            "the own castle to scout" => new SquadWorldCastleScout { TargetHex = Home },
            "a shielded castle to scout" => new SquadWorldCastleScout { TargetHex = shielded.Hex },
            "a tile without an outpost to scout" => new SquadWorldTileScout { TargetHex = Home },
            _ => Attack(Footmen(10)),
        });

        Assert.Equal((true, code), (refused.Error, refused.Result));
        // Neither a march nor a footman may have moved, whichever check refused the request.
        Assert.Equal((marches, footmen), (Server.World.Marches.All.Count, HomeFootmen().Count));
    }

    /// <summary>
    /// The request names a hero by instance id, and the march must show that hero's unit key: 9101
    /// gives 101. Without a leader both are 0.
    /// </summary>
    [Theory]
    [InlineData(9101, 101)]
    [InlineData(9103, 103)]
    [InlineData(0, 0)]
    public async Task A_march_names_the_unit_of_the_hero_leading_it(long leader, long unit)
    {
        var castle = NearestCastle();
        var troops = Footmen(10);
        // The leader is also listed among the heroes sent; with no leader the list is empty.
        troops.HeroInstanceIds = leader == 0 ? [] : [leader];
        troops.LeaderHeroInstanceId = leader;

        var sent = await Exchange(new SquadWorldCastleVisit { TargetCastleInstanceId = castle.InstanceId, TargetHex = castle.Hex, TroopsArgument = troops });

        Assert.Equal(unit, Assert.Single(sent.SquadDataRecords).LeaderHeroDataKey);
    }



    /// <summary>
    /// The table row behind the expected loads and lost power, so those figures follow the sample
    /// data instead of being written out.
    /// </summary>
    private static TroopData FootmanRow => SampleTables.Troop(Footman)!;

    /// <summary>
    /// Looked up afresh on each call, so a test can compare the counts before and after a march.
    /// </summary>
    private TroopDataRecord HomeFootmen() => Server.Player.Troops().Single(t => t.DataKey == Footman);

    /// <summary>
    /// A shield that expires exactly now counts as gone. Because that depends on the clock, callers
    /// pick the castle before advancing it.
    /// </summary>
    private CastleSite NearestCastle() => Server.World.Map.Sites.OfType<CastleSite>()
        .Where(s => s.InstanceId != SamplePlayer.CastleInstanceId && s.Record.ShieldExpireTime <= Now)
        .OrderBy(s => Hex.GetLineDistance(s.Hex, Home)).First();

    /// <summary>
    /// Takes food sites alone, since the homecoming check compares with the player's food, and asks
    /// for more than 1,000 in stock so that the site can cover a small march's load.
    /// </summary>
    private RecordSite<TreasureDataRecord> NearestTreasure() => Server.World.Map.Sites.OfType<RecordSite<TreasureDataRecord>>()
        .Where(s => s.Record.Quantity > 1000 && Row(s.Record.DataKey).PointDataKey == Food)
        .OrderBy(s => Hex.GetLineDistance(s.Hex, Home)).First();

    private static TreasureData Row(long key) => SampleTables.Treasure(key)!;

    private static long PointKeyOf(TreasureData row) => row.PointDataKey;

    /// <summary>
    /// Goes through the client directly because its reply is a PingReply, not the game data that
    /// Exchange returns.
    /// </summary>
    private Task<PingReply> Ping() => Client.ExchangeAsync<PingReply>(Server.BaseAddress, new Ping(), Bound.Token());
}
