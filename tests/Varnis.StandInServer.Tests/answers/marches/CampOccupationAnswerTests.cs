/*
 * Marches the sample player's footmen on camp tiles and checks the three stages of an occupation:
 * whether the march may leave, how the fight on arrival ends, and what happens if the tile changed
 * on the way. Tests send a Deploy request, advance the shared clock to the march's
 * StateChangeEndTime and read the outcome from the next UpdatingGameData answer. The map is also
 * read and changed directly through Server.World.Map, so changes for the third stage must fall
 * between departure and arrival.
 */
using Varnis.Data;
using Varnis.Packets;
using Varnis.Shared.DataRecords;
using Varnis.Shared.HexLibrary;
using Varnis.StandInServer.Tests.Fixtures;
using static Varnis.StandInServer.Tests.Fixtures.SampleTroops;

namespace Varnis.StandInServer.Tests.Answers.Marches;

/// <summary>
/// Taking a tile held by another player's camp, against the seeded kingdom on the server's clock: the camp nearest the
/// sample castle whose owner is in an alliance. Its holders stand as footmen by the owner's castle level (50 at most);
/// the sample player sends footmen of the 200 at home.
/// </summary>
public sealed class CampOccupationAnswerTests : ServerSession
{
    private static readonly DateTimeOffset Morning = new(2026, 3, 4, 8, 0, 0, TimeSpan.Zero);

    private readonly ManualTimeProvider _clock = new(Morning);

    protected override StandInServerOptions Options => new() { TimeProvider = _clock, Seed = StandInServerOptions.DemoSeed };

    private DateTime Now => _clock.GetUtcNow().UtcDateTime;

    /// <summary>
    /// Searched anew on every read, so tests keep the result in a variable: once the camp is taken
    /// or removed, this would return a different one. The owner must have an alliance, or
    /// JoinAllianceOf would have none to join.
    /// </summary>
    private RecordSite<OutpostDataRecord> Camp => Server.World.Map.Sites.OfType<RecordSite<OutpostDataRecord>>()
        .Where(s => s.OwnerUserInstanceId != SamplePlayer.UserInstanceId && Owner(s).AllianceInstanceId != 0)
        .OrderBy(s => Hex.GetLineDistance(s.Hex, Server.Player.CastleTile)).First();

    [Theory]
    [InlineData("another player's camp", null)]
    [InlineData("an alliance member's camp", "AllianceMember")]
    [InlineData("a camp a march of the player is bound for", "AlreadyOccupiedHex")]
    public async Task A_camp_of_another_player_outside_the_alliance_may_be_marched_on_once(string camp, string? refusal)
    {
        var target = Camp;
        if (camp == "an alliance member's camp")
        {
            JoinAllianceOf(target);
        }
        else if (camp == "a camp a march of the player is bound for")
        {
            // Two marches of 10 fit easily into the 200 footmen at home, so the second is refused
            // for the tile and not for lack of troops.
            await Exchange(Deploy(target.Hex, 10));
        }

        var reply = await Exchange(Deploy(target.Hex, 10));

        // A null Result and an empty one both count as no refusal.
        Assert.Equal((refusal is not null, refusal ?? string.Empty), (reply.Error, reply.Result ?? string.Empty));
        if (refusal is null)
        {
            var march = Assert.Single(reply.SquadDataRecords);
            Assert.Equal((SchedulePlayPurposeType.Occupation, target.Hex, HeroSquadStateType.Moving), (march.HeroSquadPurpose, march.TargetEventHex, march.HeroSquadState));
        }
    }

    // A lost fight's way home starts so that the game, holding a returning march at its target for the 7 s return
    // delay, has shown the fight first: its combat (7 s led by a hero, 2 s without) and 5 s more.
    [Theory]
    [InlineData(200, true, 0L, 0)]
    [InlineData(1, false, 0L, 0)]
    [InlineData(1, false, 9101L, 5)]
    public async Task On_arrival_the_march_fights_the_camps_holders_and_a_win_takes_the_tile_while_a_loss_sends_it_home(long footmen, bool won, long leader, int homeAfterSeconds)
    {
        var target = Camp;
        var sent = Assert.Single((await Exchange(Deploy(target.Hex, footmen, leader))).SquadDataRecords);
        _clock.Advance(sent.StateChangeEndTime - Now);

        var arrived = await Exchange(new UpdatingGameData());

        var result = Assert.Single(arrived.BattleResultDataRecords);
        // The result is seen from the attacker's side: Win means the sample player took the camp.
        Assert.Equal((BattleType.Outpost, won ? BattleResultType.Win : BattleResultType.Lose, target.OwnerUserInstanceId, target.Hex),
            (result.BattleType, result.Result, result.DefenseUserInstanceId, result.OccurHex));
        var march = Assert.Single(arrived.SquadDataRecords, m => m.InstanceId == sent.InstanceId);
        Assert.Equal(won ? HeroSquadStateType.Deploying : HeroSquadStateType.Returning, march.HeroSquadState);
        // Worked through: without a hero 2 s of combat + 5 s - 7 s of return delay = 0, with one 7
        // + 5 - 7 = 5 s after the arrival. A win starts its stay at the arrival itself.
        Assert.Equal(sent.StateChangeEndTime + TimeSpan.FromSeconds(homeAfterSeconds), march.StateChangeStartTime);
        // The holders are a march of their own, found through the id in the camp's record; their
        // division then gives the losses.
        var holder = Assert.Single(arrived.SquadDataRecords, m => m.InstanceId == target.Record.HeroSquadInstanceId);
        var holders = Assert.Single(Assert.Single(arrived.DivisionDataRecords, d => d.OwnerInstanceId == holder.InstanceId).Troops!);
        // Beaten holders are reported as deleted, while holders who win remain.
        Assert.Equal(won, holder.Deleted);
        Assert.True(holders.DeathCount + holders.WoundedCount > 0, "the camp's holders took losses");
        var held = MapCamp(target.Hex);
        if (won)
        {
            // A win replaces the camp instead of changing its owner: the old record is sent as
            // deleted and a new one, under another id, points to the player's march.
            Assert.Contains(arrived.OutpostDataRecords, o => o.InstanceId == target.InstanceId && o.Deleted);
            Assert.Contains(arrived.OutpostDataRecords, o => o.InstanceId == held!.InstanceId && !o.Deleted && o.HeroSquadInstanceId == sent.InstanceId);
            Assert.Equal(SamplePlayer.UserInstanceId, held!.OwnerUserInstanceId);
            Assert.Null(Server.World.Map.Find(MapFamilies.Outpost, target.InstanceId));
        }
        else
        {
            Assert.DoesNotContain(arrived.OutpostDataRecords, o => o.Deleted);
            // The very same object must still stand on the map, not merely an equal one.
            Assert.Same(target, held);
        }
    }

    [Theory]
    [InlineData("the camp is gone")]
    [InlineData("the player joined the owner's alliance")]
    [InlineData("a camp stands on the bare tile")]
    public async Task A_march_that_finds_its_tile_changed_turns_home_without_a_fight(string change)
    {
        var target = Camp;
        // Only the last case aims at an empty tile; the other two march on the camp itself.
        var tile = change == "a camp stands on the bare tile" ? BareTile() : target.Hex;
        var sent = Assert.Single((await Exchange(Deploy(tile, 200))).SquadDataRecords);
        switch (change)
        {
            case "the camp is gone":
                Server.World.Map.Remove(target);
                break;
            case "the player joined the owner's alliance":
                JoinAllianceOf(target);
                break;
            default:
                // One new id serves both the site and its record. Tile and owner are also given to
                // both, since lookups here read them from the site while answers carry the record.
                var id = Server.World.NextInstanceId();
                Server.World.Map.Add(new RecordSite<OutpostDataRecord>(MapFamilies.Outpost, id,
                    new OutpostDataRecord { InstanceId = id, Hex = tile, UserInstanceId = target.OwnerUserInstanceId, HeroSquadInstanceId = 1 }, tile, target.OwnerUserInstanceId));
                break;
        }

        _clock.Advance(sent.StateChangeEndTime - Now);
        var arrived = await Exchange(new UpdatingGameData());

        Assert.Equal(HeroSquadStateType.Returning, Assert.Single(arrived.SquadDataRecords).HeroSquadState);
        Assert.Empty(arrived.BattleResultDataRecords);
        Assert.DoesNotContain(arrived.OutpostDataRecords, o => o.UserInstanceId == SamplePlayer.UserInstanceId);
        // With the camp gone MapCamp gives null, which also differs from the player's id; in the
        // other cases the camp must still belong to its owner.
        Assert.NotEqual(SamplePlayer.UserInstanceId, MapCamp(tile)?.OwnerUserInstanceId);
    }

    /// <summary>
    /// Leader 0 sends the footmen without a hero.
    /// </summary>
    private static SquadWorldTileDeployStart Deploy(Hex tile, long footmen, long leader = 0) => new() { TargetHex = tile, TroopsArgument = Footmen(footmen, leader) };

    private UserDataRecord Owner(MapSite site) => Server.World.Map.People.FindUser(site.OwnerUserInstanceId)!;

    /// <summary>
    /// Takes over both the id and the code of the owner's alliance, so the player and the camp's
    /// owner become members of the same one.
    /// </summary>
    private void JoinAllianceOf(MapSite site) => Server.Player.Alliance = (Owner(site).AllianceInstanceId, Owner(site).AllianceCode);

    /// <summary>
    /// Gives null for a tile without a camp and throws if two undeleted camps share it, so each
    /// call also checks that a tile has one holder at most.
    /// </summary>
    private RecordSite<OutpostDataRecord>? MapCamp(Hex tile) =>
        Server.World.Map.Sites.OfType<RecordSite<OutpostDataRecord>>().SingleOrDefault(s => s.Hex == tile && !s.Record.Deleted);

    // A tile near the castle with nothing on it or beside it.
    private Hex BareTile()
    {
        var home = Server.Player.CastleTile;
        var found = new List<MapSite>();
        // Walks east along the castle's row, starting six tiles out: from a castle at (500, 500)
        // the first tile tried is (506, 500), then (507, 500).
        for (var d = 6; ; d++)
        {
            var hex = new Hex(home.X + d, home.Y);
            // The list is reused for each step; sites left from the previous tile would make a
            // bare one look taken.
            found.Clear();
            Server.World.Map.Tiles.FindWithin(hex, 2, found);
            if (found.Count == 0 && MapBounds.IsOnMap(hex))
            {
                return hex;
            }
        }
    }
}
