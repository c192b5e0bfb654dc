/*
 * Sends scouts from the client to resource sites, castles and outposts, and checks both the march
 * that results and the notice given on a refusal. InitializeAsync starts the world and selects ten
 * troops. Each test enters the client, picks a nearby target and bends one input or record so that
 * a single check should fail. A command is either run to its end by MarchWorld.Run, or played
 * first and finished later with End, which leaves room to look at the predicted march in between.
 * Refusals must leave the march count as it was.
 */
using Engine.Audio;
using Engine.Objects;
using Varnis.Client;
using Varnis.Data;
using Varnis.Integration.Tests.Features.City;
using Varnis.Packets;
using Varnis.Shared.DataRecords;
using Varnis.Shared.HexLibrary;
using Varnis.StandInServer;

namespace Varnis.Integration.Tests.Features.Marches;

/// <summary>Scouts sent from the client to the resource sites of the demo seed's world, each refusal of the checks told.</summary>
public sealed class ScoutingAgainstTheWorldTests : IAsyncLifetime
{
    private const long Footman = 1001;
    /// <summary>
    /// Instance id of the player's own gathering march, which one refusal case adds to the client
    /// by hand and also writes into the site as its owner.
    /// </summary>
    private const long Mine = 9901;

    private MarchWorld _world = null!;

    private static Managers Managers => MarchWorld.Managers;

    /// <summary>
    /// Read anew at each use, so the costs built from it follow the food at hand at that moment.
    /// </summary>
    private static long Food => My.User!.PointCenter.FoodQuantity;

    private List<string> Windows => _world.Windows;

    public async Task InitializeAsync()
    {
        _world = await MarchWorld.StartAsync();
        _world.Session.Harness.Client.Enter();
        My.User!.HeroSquadBuilderCenter.UpdateHaveCount();
        My.User.HeroSquadBuilderCenter.SetSquadTroops([new HeroSquadTroop { TroopDataKey = Footman, TroopCount = 10 }]);
    }

    public async Task DisposeAsync() => await _world.DisposeAsync();

    [Fact]
    public void A_scout_costing_all_the_food_at_hand_goes_out_at_once_and_takes_over_the_servers_march()
    {
        _world.Session.Harness.Client.Enter();
        var site = NearestSite();
        var sounds = Played.Count;

        // A cost equal to the food at hand is the highest that still passes; the refusal theory
        // asks for one more.
        var command = Scout(site, (int)Food, site.Hex);
        _world.Session.Harness.StepAll(0f);
        // Looked at before End, so this is the march the client predicts. The Assert.Same further
        // down shows that the server's march is taken into this same object instead of being added
        // beside it.
        var predicted = Assert.Single(Managers.HeroSquadManager.All);
        Assert.Equal((site.Hex, SchedulePlayPurposeType.Scout), (predicted.Record.TargetEventHex, predicted.Record.HeroSquadPurpose));
        Assert.True(_world.End(command));

        var march = Assert.Single(Managers.HeroSquadManager.All);
        Assert.Same(predicted, march);
        Assert.False(march.Record.Serverless);
        // Skips what was played before the scout and compares the first two new sounds in order;
        // later ones are left unchecked.
        Assert.Equal([MarchCommand.ScoutSound, "audio/sfx/troop/troop_spawn"], Played.Skip(sounds).Take(2));
    }

    [Theory]
    [InlineData("no site on the tile", TreasureVisit.NoTargetKey)]
    [InlineData("another march gathers there now", TreasureVisit.GathererChangedKey)]
    [InlineData("the player's own march gathers there", TreasureVisit.FriendGathersKey)]
    [InlineData("more food than at hand", MarchCommand.ScoutCostKey)]
    public void A_refused_scout_tells_why_and_leaves_no_march_behind(string why, string notice)
    {
        _world.Session.Harness.Client.Enter();
        var site = NearestSite();
        var tile = site.Hex;
        // The gatherer the player is said to have seen at the site; 0 means nobody.
        long gatherer = 0;
        var cost = 0;
        switch (why)
        {
            case "no site on the tile":
                // The site's id stays valid and only the tile moves one step aside, so the refusal
                // is about the tile.
                tile = new Hex(tile.X + 1, tile.Y);
                break;
            case "another march gathers there now":
                // The site now names march 777 while the remembered gatherer is still 0, and this
                // mismatch is what GathererChangedKey tells.
                site.Record.OwnerHeroSquadInstanceId = 777;
                break;
            case "the player's own march gathers there":
                // The owner id needs a march of this player behind it, so a gathering one is put
                // on the tile, lasting an hour from now.
                Managers.HeroSquadManager.Upsert([new HeroSquadDataRecord { InstanceId = Mine, UserInstanceId = My.UserInstanceId, HeroSquadPurpose = SchedulePlayPurposeType.Harvest, HeroSquadState = HeroSquadStateType.Deploying,
                    LastHex = tile, TargetEventHex = tile, StateChangeStartTime = TimeHelper.UtcNow, StateChangeEndTime = TimeHelper.UtcNow.AddHours(1),
                    MovingEvents = [(1f, TimeHelper.UtcNow, MovingEventType.Deploy)] }]);
                Managers.Shout();
                site.Record.OwnerHeroSquadInstanceId = Mine;
                // Matches the site's owner, so the visit does not count as changed and the check
                // for the player's own gatherer is the one that refuses.
                gatherer = Mine;
                break;
            case "more food than at hand":
                // With 500 food at hand the cost becomes 501, just past the limit.
                cost = (int)Food + 1;
                break;
        }
        // Counted after the switch, because the case of the player's own gatherer adds a march
        // itself.
        var marches = Managers.HeroSquadManager.All.Count;

        var refused = _world.Run<TreasureScout>(site.Record.InstanceId, gatherer, 0L, cost, tile);

        Assert.False(refused);
        Assert.Equal("message " + notice, Windows.Last());
        Assert.Equal(marches, Managers.HeroSquadManager.All.Count);
        // A predicted march must be taken back on refusal, not merely kept from reaching the
        // server.
        Assert.DoesNotContain(Managers.HeroSquadManager.All, static s => s.Record.Serverless);
    }

    [Theory]
    [InlineData("castle", "")]
    [InlineData("castle", "no castle on the tile")]
    [InlineData("castle", "a shielded castle")]
    [InlineData("outpost", "")]
    [InlineData("outpost", "another outpost there now")]
    [InlineData("outpost", "more food than at hand")]
    public void A_castle_or_an_outpost_is_scouted_when_it_is_still_there_unshielded_and_the_food_covers_it(string target, string refusal)
    {
        _world.Session.Harness.Client.Enter();
        var home = My.User!.CastleCenter.Active!.Hex;
        var marches = Managers.HeroSquadManager.All.Count;
        Command command;
        if (target == "castle")
        {
            // True only for the shield case; the other castle cases pick an unshielded castle, so
            // a shield cannot be the cause of their result.
            var shielded = refusal == "a shielded castle";
            // The nearest castle of another player whose user is loaded, since the alliance id is
            // read from that user below; First throws when there is none.
            var castle = Managers.CastleManager.All
                .Where(c => c.Record.UserInstanceId != My.UserInstanceId && c.UserCenter.Active is not null && c.ActionCenter.Shield == shielded)
                .OrderBy(c => Hex.GetLineDistance(c.Hex, home)).First();
            // Aims three steps off on both axes, as from (40, 50) to (43, 53), while the castle's
            // id stays right.
            var tile = refusal == "no castle on the tile" ? new Hex(castle.Hex.X + 3, castle.Hex.Y + 3) : castle.Hex;
            command = _world.Session.Harness.Client.Enter().Commands.Play<ScoutCastle>(castle, My.User, castle.Record.InstanceId, castle.UserCenter.Active!.Record.AllianceInstanceId, tile)!;
        }
        else
        {
            var outpost = Managers.OutpostManager.All.Where(o => o.UserCenter.Active is not null).OrderBy(o => Hex.GetLineDistance(o.Hex, home)).First();
            // 123 stands for the outpost seen earlier, so it disagrees with the one now on the
            // tile.
            var id = refusal == "another outpost there now" ? 123L : outpost.Record.InstanceId;
            var cost = refusal == "more food than at hand" ? (int)Food + 1 : 10;
            command = _world.Session.Harness.Client.Enter().Commands.Play<ScoutOutpost>(outpost, My.User, id, outpost.UserCenter.Active!.Record.AllianceInstanceId, cost, outpost.Hex)!;
        }

        // Both branches only start the command; End runs it out and gives its result.
        var ok = _world.End(command);

        Assert.Equal(refusal.Length == 0, ok);
        if (ok)
        {
            var march = Managers.HeroSquadManager.All.Single(static m => m.ScheduleCenter.ScoutPurpose);
            Assert.False(march.Record.Serverless);
            return;
        }

        // The default arm serves both the missing castle and the replaced outpost; an empty
        // refusal has already returned above.
        var notice = refusal switch
        {
            "a shielded castle" => ScoutCastle.ShieldKey,
            "more food than at hand" => MarchCommand.ScoutCostKey,
            _ => MarchCommand.ScoutNoTargetKey,
        };
        Assert.Equal("message " + notice, Windows.Last());
        Assert.Equal(marches, Managers.HeroSquadManager.All.Count);
    }

    private static List<string> Played => MarchWorld.Played;

    /// <summary>
    /// Starts the command without waiting, so the caller must pass it to End. The site's present
    /// owner goes along as the gatherer seen, which keeps the two in agreement.
    /// </summary>
    private Command Scout(Treasure site, int cost, Hex tile) =>
        _world.Session.Harness.Client.Enter().Commands.Play<TreasureScout>(site.Record.InstanceId, site.Record.OwnerHeroSquadInstanceId, 0L, cost, tile)!;

    /// <summary>
    /// The closest living site without a gatherer, measured from the player's active castle; it
    /// throws when no site is free.
    /// </summary>
    private static Treasure NearestSite()
    {
        var home = My.User!.CastleCenter.Active!.Hex;
        return Managers.TreasureManager.All
            .Where(t => t.Alive && t.Record.OwnerHeroSquadInstanceId == 0)
            .OrderBy(t => Hex.GetLineDistance(t.Hex, home)).First();
    }
}
