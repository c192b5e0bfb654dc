/*
 * Tests the request that places monsters on chosen tiles of the seeded kingdom. A test first finds
 * a free tile by the server's own terrain and cover rules, then sends pairs of tile and monster
 * kind, and checks the reply against the sites on the world's map. The request is all or nothing:
 * one bad pair refuses it and no site is added. The clock is moved by hand, since a festival
 * monster is known only during its festival.
 */
using Varnis.Packets;
using Varnis.Shared.HexLibrary;
using Varnis.StandInServer.Answers;
using Varnis.StandInServer.Tests.Fixtures;

namespace Varnis.StandInServer.Tests.Answers.Kingdom;

/// <summary>
/// The monsters the world search asks for, in the seeded kingdom: monster kinds 1 to 5, and the festival's monsters
/// while its term runs (from the midnight before the world's start, 3 March, to 18 March).
/// </summary>
public sealed class MonsterSquadCreationAnswerTests : ServerSession
{
    private static readonly DateTimeOffset Morning = new(2026, 3, 4, 8, 0, 0, TimeSpan.Zero);
    private static readonly DateTimeOffset AfterTheFestival = new(2026, 3, 18, 0, 0, 0, TimeSpan.Zero); // the term's end is not in it

    /// <summary>
    /// The server runs on this clock, so advancing it inside a test ends the festival for the next
    /// request.
    /// </summary>
    private readonly ManualTimeProvider _clock = new(Morning);

    protected override StandInServerOptions Options => new() { Seed = StandInServerOptions.DemoSeed, TimeProvider = _clock };

    [Theory]
    [InlineData(3L)]
    [InlineData(500002L)] // the festival's level-2 monster
    public async Task A_monster_of_a_known_kind_comes_on_a_free_tile_for_an_hour_and_stands_on_the_map(long kind)
    {
        var tile = FreeTile();

        var reply = await Exchange(new MonsterSquadCreationAtTile { CreationInfos = [(tile, kind)] });

        Assert.False(reply.Error, reply.Result);
        var made = Assert.Single(reply.MonsterSquadDataRecords);
        // The monster is due to expire one hour after the request, at 09:00 on the test's clock.
        Assert.Equal((tile, kind, Morning.UtcDateTime.AddHours(1)), (made.Hex, made.DataKey, made.ExpireTime));
        // The reply alone would not prove that the monster stands there, so the map is searched
        // for a site with the same id and tile.
        Assert.Contains(Server.World.Map.Sites, site => site.Family == MapFamilies.MonsterSquad && site.InstanceId == made.InstanceId && site.Hex == tile);
    }

    /// <summary>
    /// The names double as the switch keys in the test, so a new row needs an arm there too;
    /// without one it falls to the default and sends an empty list. That empty list is answered
    /// TooManyHexes, the same code as a count over the limit.
    /// </summary>
    public static TheoryData<string, string> Refused => new()
    {
        { "unknown kind", "NotExistData" },
        { "festival monster after its festival", "NotExistData" },
        { "castle tile", "AlreadyOccupiedHex" },
        { "twice the same tile", "AlreadyOccupiedHex" },
        { "off the map", "InvalidHex" },
        { "nothing", "TooManyHexes" },
    };

    [Theory]
    [MemberData(nameof(Refused))]
    public async Task A_bad_entry_refuses_the_whole_request_and_makes_nothing(string entry, string code)
    {
        // The castle covers more than its centre, so the tile north of it counts as occupied. In
        // the row with one tile twice, each pair would pass alone: the second fails on the first,
        // and the first must then not be made either.
        var free = FreeTile();
        var sites = Server.World.Map.Sites.Count();
        (Hex, long)[] asked = entry switch
        {
            "unknown kind" => [(free, 77L)],
            "festival monster after its festival" => [(free, 500002L)],
            "castle tile" => [(Server.Player.CastleTile.NeighborNorth, 1L)],
            "twice the same tile" => [(free, 1L), (free, 2L)],
            "off the map" => [(new Hex(0, 500), 1L)],
            _ => [],
        };

        if (entry == "festival monster after its festival")
        {
            // Lands exactly on the end of the term, the first moment at which the festival's kind
            // is no longer known.
            _clock.Advance(AfterTheFestival - Morning);
        }

        var reply = await Exchange(new MonsterSquadCreationAtTile { CreationInfos = asked });

        Assert.Equal((true, code), (reply.Error, reply.Result));
        // The unchanged count shows that a valid first pair was not left on the map.
        Assert.Equal(sites, Server.World.Map.Sites.Count());
    }

    // A tile east of the castle on which nothing stands and the kingdom lets things stand.
    private Hex FreeTile()
    {
        var context = new AnswerContext(Server.World, Morning.UtcDateTime, null);
        var home = Server.Player.CastleTile;
        // Walks east one tile at a time from three tiles out. The loop has no end of its own and
        // relies on a free tile lying in that direction.
        for (var d = 3; ; d++)
        {
            var hex = new Hex(home.X + d, home.Y);
            // Both checks are needed: the terrain may forbid a tile where nothing stands, and an
            // allowed tile may already be covered.
            if (TerrainImage.Kingdom.IsPlaceable(hex) && !MapCover.Covered(context, [hex]))
            {
                return hex;
            }
        }
    }
}
