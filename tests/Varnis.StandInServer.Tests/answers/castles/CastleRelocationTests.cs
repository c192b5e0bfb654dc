/*
 * Moves the player's castle on a running demo server and checks both the reply and the state the
 * server holds afterwards. A test reads the castle's present tile from Server.Player, lets
 * FreeTileNear search for a landing tile with the server's own placement rule, sends a packet
 * through Exchange and compares records, map sites and holdings. SitesAt reads the map's tile
 * index directly, so a move written only to the player's record would be noticed. ItemKeyOf leads
 * from a charter's instance id to the key under which the holdings count it.
 */
using Varnis.Packets;
using Varnis.Shared;
using Varnis.Shared.DataRecords;
using Varnis.Shared.HexLibrary;
using Varnis.StandInServer.Answers;
using Varnis.StandInServer.Tests.Fixtures;

namespace Varnis.StandInServer.Tests.Answers.Castles;

/// <summary>
/// The castle moved in the seeded kingdom: with one of the two relocation charters the player holds, for the
/// charter's gold price (300 of the player's 500), or with the random charter; occupied, off-map and palace tiles refused.
/// </summary>
public sealed class CastleRelocationTests : ServerSession
{
    /// <summary>
    /// The instance id of a held stack, which is what the requests carry; ItemKeyOf turns it into
    /// the item key.
    /// </summary>
    private const long Charter = 6032;
    private const long RandomCharter = 6033;
    /// <summary>
    /// A point key, not an instance id like the two above: PointHoldings is asked with it and the
    /// point record's Key is compared with it.
    /// </summary>
    private const long Gold = 10000;
    /// <summary>
    /// Shared by the server's clock and by the context in FreeTileNear, so the placement rule is
    /// asked for the same moment at which the server answers.
    /// </summary>
    private static readonly DateTimeOffset Morning = new(2026, 3, 4, 8, 0, 0, TimeSpan.Zero);

    protected override StandInServerOptions Options => new() { Seed = StandInServerOptions.DemoSeed, TimeProvider = new ManualTimeProvider(Morning) };

    [Fact]
    public async Task A_charter_moves_the_castle_and_its_map_entry_to_a_free_tile_and_is_spent()
    {
        var old = Server.Player.CastleTile;
        var target = FreeTileNear(old, 8);

        var reply = await Exchange(new CastleMigration { StackableInstanceId = Charter, TargetHex = target });

        Assert.False(reply.Error, reply.Result);
        Assert.Equal(target, Assert.Single(reply.CastleDataRecords).Hex);
        Assert.Equal(target, Assert.Single(reply.UserDataRecords).IndicatedHex);
        // The player starts with two of these charters, so spending one leaves one.
        Assert.Equal(1, Assert.Single(reply.StackableDataRecords).Quantity);
        Assert.Equal(target, Server.Player.CastleTile);
        // Both directions are checked: a site added at the target but left behind on the old tile
        // would pass the first check alone.
        Assert.Contains(SitesAt(target), site => site.InstanceId == SamplePlayer.CastleInstanceId);
        Assert.DoesNotContain(SitesAt(old), site => site.InstanceId == SamplePlayer.CastleInstanceId);
    }

    public static TheoryData<string, string> RefusedPlaces => new()
    {
        { "west edge", "InvalidHex" },
        { "palace", "InvalidHex" },
        { "castle", "AlreadyOccupiedHex" },
        { "beside castle", "AlreadyOccupiedHex" },
    };

    [Theory]
    [MemberData(nameof(RefusedPlaces))]
    public async Task A_place_off_the_map_in_the_palace_zone_or_overlapping_another_castle_is_refused_and_nothing_is_spent(string place, string code)
    {
        var other = Server.World.Map.Sites.OfType<CastleSite>().First().Hex;
        // The last arm is "beside castle": a castle covers four tiles, so an anchor one tile east
        // of another castle's still overlaps it.
        var target = place switch
        {
            "west edge" => new Hex(1, 500),
            "palace" => Hex.Center,
            "castle" => other,
            _ => other.NeighborEast,
        };
        var home = Server.Player.CastleTile;

        var item = await Exchange(new CastleMigration { StackableInstanceId = Charter, TargetHex = target });
        // The same tile is tried with both ways of paying, and the untouched counts below (2
        // charters, 500 gold) cover the two refusals together.
        var gold = await Exchange(new CastleMigrationImmediately { TargetHex = target });

        Assert.Equal((true, code), (item.Error, item.Result));
        Assert.Equal((true, code), (gold.Error, gold.Result));
        Assert.Equal(home, Server.Player.CastleTile);
        Assert.Equal(2, Server.Player.ItemHoldings.QuantityOf(ItemKeyOf(Charter)));
        Assert.Equal(500, Server.Player.PointHoldings.QuantityOf(Gold));
    }

    [Fact]
    public async Task Without_charters_the_move_is_paid_in_gold_until_the_gold_runs_short()
    {
        var home = Server.Player.CastleTile;
        var first = FreeTileNear(home, 8);

        var paid = await Exchange(new CastleMigrationImmediately { TargetHex = first });
        // The first move takes 300 of 500 gold, and the remaining 200 do not cover a second one.
        // The target is a free tile again, searched from the castle's new place, so only the price
        // can be the reason for the refusal.
        var broke = await Exchange(new CastleMigrationImmediately { TargetHex = FreeTileNear(first, 8) });

        Assert.False(paid.Error, paid.Result);
        Assert.Equal((Gold, 200L), (Assert.Single(paid.PointDataRecords).Key, paid.PointDataRecords[0].Quantity));
        Assert.Equal((true, "NotEnoughGold"), (broke.Error, broke.Result));
        Assert.Equal(first, Server.Player.CastleTile);
    }

    /// <summary>
    /// A held item of the wrong kind is NotUsable, and that includes the random charter when a tile
    /// is chosen; an id the player has no holding for is NotOwned.
    /// </summary>
    [Theory]
    [InlineData(6001L, "NotUsable")]
    [InlineData(RandomCharter, "NotUsable")]
    [InlineData(999L, "NotOwned")]
    public async Task Only_a_held_relocation_charter_moves_the_castle_to_a_chosen_tile(long itemInstanceId, string code)
    {
        var reply = await Exchange(new CastleMigration { StackableInstanceId = itemInstanceId, TargetHex = FreeTileNear(Server.Player.CastleTile, 8) });

        Assert.Equal((true, code), (reply.Error, reply.Result));
    }

    [Fact]
    public async Task The_random_charter_moves_the_castle_to_a_free_tile_the_world_picks()
    {
        var home = Server.Player.CastleTile;

        var reply = await Exchange(new CastleRandomMigration { StackableInstanceId = RandomCharter });
        // The only random charter went with the first request. The emptied stack is answered with
        // NotEnoughStackable, not with NotOwned.
        var again = await Exchange(new CastleRandomMigration { StackableInstanceId = RandomCharter });

        Assert.False(reply.Error, reply.Result);
        var moved = Assert.Single(reply.CastleDataRecords).Hex;
        Assert.NotEqual(home, moved);
        Assert.Equal(moved, Server.Player.CastleTile);
        Assert.Equal(0, Assert.Single(reply.StackableDataRecords).Quantity);
        Assert.Equal((true, "NotEnoughStackable"), (again.Error, again.Result));
    }

    [Fact]
    public async Task The_castle_stays_while_a_march_of_the_player_is_out()
    {
        var home = Server.Player.CastleTile;
        var held = FreeTileNear(home, 20);
        var march = await Exchange(new SquadWorldTileDeployStart
        {
            TargetHex = held,
            TroopsArgument = new() { HeroSquadTroops = [new HeroSquadTroop { TroopDataKey = 1001, TroopCount = 10 }] },
        });
        // The march has to be out, or the refusal below would say nothing about it. The clock is
        // not advanced, so it is still out when the castle move is asked.
        Assert.False(march.Error, march.Result);

        var reply = await Exchange(new CastleMigration { StackableInstanceId = Charter, TargetHex = FreeTileNear(home, 8) });

        Assert.Equal((true, "InvalidHeroSquadState"), (reply.Error, reply.Result));
        Assert.Equal(home, Server.Player.CastleTile);
    }

    /// <summary>
    /// The id must belong to a stack the player holds; for another one the lookup gives null and
    /// reading Key throws.
    /// </summary>
    private long ItemKeyOf(long instanceId) => Server.Player.ItemHoldings.FindByInstanceId(instanceId)!.Key;

    private List<MapSite> SitesAt(Hex hex)
    {
        var found = new List<MapSite>();
        Server.World.Map.Tiles.FindWithin(hex, 0, found);
        return found;
    }

    // The first anchor at least that far east of the tile whose four tiles the world lets a castle stand on.
    private Hex FreeTileNear(Hex from, int distance)
    {
        var context = new AnswerContext(Server.World, Morning.UtcDateTime, null);
        // One column is searched for each d, from d rows above to d rows below: for distance 8
        // that is 17 tiles at X + 8, then 19 tiles at X + 9. The loop has no upper bound and ends
        // only at a free tile, so the map must have one to the east.
        for (var d = distance; ; d++)
        {
            for (var dy = -d; dy <= d; dy++)
            {
                var anchor = new Hex(from.X + d, from.Y + dy);
                // Null means that the server's rule has no objection to the anchor; anything else
                // is the reason for a refusal.
                if (CastleRelocation.PlaceRefusal(context, anchor) is null)
                {
                    return anchor;
                }
            }
        }
    }
}
