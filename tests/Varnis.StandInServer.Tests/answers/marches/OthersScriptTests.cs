/*
 * Each test calls a script method on the server's world, which puts another player's march under
 * way, and then polls with UpdatingGameData to receive the squad, division, treasure or battle
 * records that changed. The next moment worth looking at is taken from the reply itself: the
 * manual clock is moved to the march's StateChangeEndTime and the server is polled again. A state
 * change shows only after both steps, the advance and the exchange. The clock and the session's
 * server are the state that a test's steps share.
 */
using Varnis.Data;
using Varnis.Packets;
using Varnis.Shared.DataRecords;
using Varnis.Shared.HexLibrary;
using Varnis.StandInServer.Answers;
using Varnis.StandInServer.Tests.Fixtures;

namespace Varnis.StandInServer.Tests.Answers.Marches;

/// <summary>
/// The world's other players at work around the sample player, in the seeded kingdom with the player in the alliance
/// nearest its castle, on the server's clock: an ally's cart and reinforcement come to the sample castle, another
/// player gathers at the free site nearest it.
/// </summary>
public sealed class OthersScriptTests : ServerSession
{
    private const long Food = 10001;
    private const long Wood = 10002;
    private static readonly DateTimeOffset Morning = new(2026, 3, 4, 8, 0, 0, TimeSpan.Zero);

    private readonly ManualTimeProvider _clock = new(Morning);

    /// <summary>
    /// Field initialisers of a derived class run before the base constructor, so _clock is set
    /// however early the base reads this. Each read builds new options around the same clock, which
    /// is what lets a test move the server's time.
    /// </summary>
    protected override StandInServerOptions Options => new() { TimeProvider = _clock, Seed = StandInServerOptions.DemoSeed, AllianceMember = true };

    private DateTime Now => _clock.GetUtcNow().UtcDateTime;

    private Hex Home => Server.Player.CastleTile;

    [Fact]
    public async Task An_allys_cart_hands_its_food_and_wood_to_the_player_on_arrival_and_goes_home()
    {
        // The holdings are taken before the script runs, because later asserts measure the cart's
        // gift as a difference from them.
        var (food, wood) = (Held(Food), Held(Wood));
        Server.World.ScriptTransportToSamplePlayer();

        var cart = Assert.Single((await Exchange(new UpdatingGameData())).SquadDataRecords);
        Assert.Equal((SchedulePlayPurposeType.Transport, Home, OthersScript.CartFood, OthersScript.CartWood), (cart.HeroSquadPurpose, cart.TargetEventHex, cart.ResourceFood, cart.ResourceWood));
        // The sender has to be a member of the player's own alliance, not just any other player.
        Assert.Equal(Server.Player.Alliance.InstanceId, Server.World.Map.People.FindUser(cart.UserInstanceId)!.AllianceInstanceId);
        // Nothing is credited while the cart is still on its way; the same two figures rise only
        // after the arrival below.
        Assert.Equal((food, wood), (Held(Food), Held(Wood)));

        // StateChangeEndTime minus Now lands the clock exactly on the arrival, so the test also
        // proves that the end instant itself counts as arrived.
        _clock.Advance(cart.StateChangeEndTime - Now);
        var back = Assert.Single((await Exchange(new UpdatingGameData())).SquadDataRecords);

        Assert.Equal((food + OthersScript.CartFood, wood + OthersScript.CartWood), (Held(Food), Held(Wood)));
        // The cart turns back empty: its food must be 0 once the player has been credited, or the
        // load would exist twice.
        Assert.Equal((HeroSquadStateType.Returning, 0L), (back.HeroSquadState, back.ResourceFood));
        _clock.Advance(back.StateChangeEndTime - Now);
        // At the end of the way home the march is reported once more with Deleted set, which is
        // how a client learns to drop it.
        Assert.True(Assert.Single((await Exchange(new UpdatingGameData())).SquadDataRecords).Deleted);
    }

    [Fact]
    public async Task An_allys_reinforcement_stays_at_the_sample_castle_for_its_time_and_goes_home()
    {
        Server.World.ScriptReinforcementOfSamplePlayer();
        var reply = await Exchange(new UpdatingGameData());
        var sent = Assert.Single(reply.SquadDataRecords);
        // The nested Single calls demand one division holding one kind of troops, so its count is
        // the whole reinforcement.
        Assert.Equal((SchedulePlayPurposeType.ReinforcementCastle, Home, OthersScript.Footmen), (sent.HeroSquadPurpose, sent.TargetEventHex, Assert.Single(Assert.Single(reply.DivisionDataRecords).Troops!).Count));

        _clock.Advance(sent.StateChangeEndTime - Now);
        var staying = Assert.Single((await Exchange(new UpdatingGameData())).SquadDataRecords);
        // Now is read after the clock moved, so it is the arrival time, and the stay has to run
        // from there and not from the sending.
        Assert.Equal((HeroSquadStateType.Deploying, Now + OthersScript.ReinforcementStay), (staying.HeroSquadState, staying.StateChangeEndTime));

        _clock.Advance(OthersScript.ReinforcementStay);
        Assert.Equal(HeroSquadStateType.Returning, Assert.Single((await Exchange(new UpdatingGameData())).SquadDataRecords).HeroSquadState);
    }

    [Fact]
    public async Task Another_player_gathers_at_the_free_site_nearest_the_castle_and_takes_its_load_from_it()
    {
        Server.World.ScriptGathererNearSamplePlayer();
        var sent = Assert.Single((await Exchange(new UpdatingGameData())).SquadDataRecords);
        var site = Server.World.Map.Sites.OfType<RecordSite<TreasureDataRecord>>().Single(s => s.Hex == sent.TargetEventHex);
        // The quantity is copied before the gatherer arrives, because the last assert reads the
        // same site record again after the load has been taken.
        var quantity = site.Record.Quantity;
        Assert.Equal((SchedulePlayPurposeType.Harvest, site.Hex), (sent.HeroSquadPurpose, sent.TargetEventHex));
        Assert.NotEqual(Server.Player.Alliance.InstanceId, Server.World.Map.People.FindUser(sent.UserInstanceId)!.AllianceInstanceId);

        _clock.Advance(sent.StateChangeEndTime - Now);
        var arrived = await Exchange(new UpdatingGameData());
        // From arrival on, the site names the gathering squad as its owner, which marks it as
        // occupied.
        Assert.Equal(sent.InstanceId, Assert.Single(arrived.TreasureDataRecords).OwnerHeroSquadInstanceId);
        Assert.Equal(HeroSquadStateType.Deploying, Assert.Single(arrived.SquadDataRecords).HeroSquadState);

        _clock.Advance(OthersScript.GatheringStay);
        var left = await Exchange(new UpdatingGameData());
        // Leaving clears the owner to 0 and lowers the stock by the load, capped at what was
        // there: a load of 1000 at a site holding 600 would leave 600 - 600 = 0, never a negative
        // stock.
        Assert.Equal((0L, quantity - Math.Min(OthersScript.GathererLoad, quantity)), (site.Record.OwnerHeroSquadInstanceId, site.Record.Quantity));
        Assert.Equal(HeroSquadStateType.Returning, Assert.Single(left.SquadDataRecords).HeroSquadState);
    }

    [Fact]
    public async Task Outside_an_alliance_no_ally_sends_anything()
    {
        // Alliance id 0 stands for no alliance. It is set before both scripts, since they look for
        // a sender among the player's allies.
        Server.Player.Alliance = (0, null);
        Server.World.ScriptTransportToSamplePlayer();
        Server.World.ScriptReinforcementOfSamplePlayer();

        Assert.Empty((await Exchange(new UpdatingGameData())).SquadDataRecords);
    }

    [Fact]
    public async Task A_raid_on_the_castle_fights_beside_the_reinforcement_stationed_there_which_takes_its_losses()
    {
        Server.World.ScriptReinforcementOfSamplePlayer();
        var sent = Assert.Single((await Exchange(new UpdatingGameData())).SquadDataRecords);
        _clock.Advance(sent.StateChangeEndTime - Now);
        // This poll settles the arrival, so the reinforcement is already stationed when the raid
        // is scripted.
        await Exchange(new UpdatingGameData());

        Server.World.ScriptRaidOnSamplePlayer();
        var launched = await Exchange(new UpdatingGameData());
        var raid = Assert.Single(launched.SquadDataRecords, m => m.HeroSquadPurpose == SchedulePlayPurposeType.CastleBattle);
        var announced = Assert.Single(launched.BattleDataRecords);
        // The third pair folds a further check into the tuple: the impact must still lie ahead
        // when the battle is announced.
        Assert.Equal((raid.StateChangeEndTime, Home, raid.StateChangeEndTime > Now), (announced.ImpactTime, announced.TargetHex, true));
        var view = await Exchange(new ViewportGameData { Hexes = [Home] });
        // The announced battle must also be found by looking at the castle's tile, under the same
        // id and with the same impact time.
        Assert.Equal(announced.ImpactTime, Assert.Single(view.BattleDataRecords, b => b.InstanceId == announced.InstanceId).ImpactTime);

        _clock.Advance(raid.StateChangeEndTime - Now);
        var fought = await Exchange(new UpdatingGameData());

        Assert.Equal(announced.InstanceId, Assert.Single(fought.BattleResultDataRecords).BattleInstanceId);
        var stationed = Assert.Single(fought.SquadDataRecords, m => m.InstanceId == sent.InstanceId);
        // The fight does not send the reinforcement home. The raid therefore has to land within
        // ReinforcementStay, after which the state would be Returning.
        Assert.Equal(HeroSquadStateType.Deploying, stationed.HeroSquadState);
        var troops = Assert.Single(Assert.Single(fought.DivisionDataRecords, d => d.OwnerInstanceId == sent.InstanceId).Troops!);
        // Losses only move troops between the three counts, so living, dead and wounded must still
        // add up to the number sent.
        Assert.Equal(OthersScript.Footmen, troops.Count + troops.DeathCount + troops.WoundedCount);
        Assert.True(troops.DeathCount + troops.WoundedCount > 0, "the reinforcement fought");
    }

    /// <summary>
    /// Reads the server's own player and not a reply, so a change shows only once an exchange has
    /// made the server process it.
    /// </summary>
    private long Held(long key) => Server.Player.PointHoldings.QuantityOf(key);

}
