using Varnis.Data;
using Varnis.Packets;
using Varnis.Shared;
using Varnis.Shared.DataRecords;
using Varnis.Shared.HexLibrary;
using Varnis.StandInServer.Tests.Fixtures;
using static Varnis.StandInServer.Tests.Fixtures.SampleTroops;

namespace Varnis.StandInServer.Tests.Answers.Marches;

/// <summary>
/// What every march departure checks before anything leaves, against the seeded kingdom: the sample player's heroes
/// 9101 to 9106 (9104 already out on a march), 200 footmen at home, and the tiles a march may hold.
/// </summary>
public sealed class MarchDepartureTests : ServerSession
{
    private const long FreeHero = 9101;
    private const long SecondFreeHero = 9102;
    private const long HeroOut = 9104;
    /// <summary>
    /// An id outside the sample player's 9101 to 9106, so a march with it has to be refused as
    /// NotOwned rather than NotUsable.
    /// </summary>
    private const long OthersHero = 424242;
    private static readonly DateTimeOffset Morning = new(2026, 3, 4, 8, 0, 0, TimeSpan.Zero);

    // Black ground of the terrain picture, the nearest to the sample castle.
    private static readonly Hex Water = new(159, 159);

    /// <summary>
    /// Field initialisers run before the base constructor, so the clock is there whenever the base
    /// class reads Options. xUnit builds a new instance for each case, so time advanced in one case
    /// does not leak into the next.
    /// </summary>
    private readonly ManualTimeProvider _clock = new(Morning);

    /// <summary>
    /// HostileDepartures takes its rows from these values, so a new member joins the refusal cases
    /// by itself. It also needs its own arm in Request, whose default arm would otherwise send it
    /// as a rally.
    /// </summary>
    public enum Departure
    {
        Attack,
        Gather,
        Deploy,
        Reinforce,
        Monster,
        Rally,
    }

    public enum Fault
    {
        HeroAlreadyOut,
        AnotherPlayersHero,
        OverflowingCounts,
        LeaderNotAmongHeroes,
    }

    // In the nearest alliance, with a hall of alliance, so that reinforcements and rallies may leave.
    protected override StandInServerOptions Options
    {
        get
        {
            var builder = new SamplePlayerBuilder();
            builder.City.Levels[BuildingLevelType.HallOfAlliance] = 1;
            return new() { TimeProvider = _clock, Seed = StandInServerOptions.DemoSeed, AllianceMember = true, Player = builder.Build() };
        }
    }

    private DateTime Now => _clock.GetUtcNow().UtcDateTime;

    private Hex Home => Server.Player.CastleTile;

    /// <summary>
    /// Crosses the six departures with the four faults into 24 cases. The expected code depends on
    /// the fault alone, which pins that all kinds of march refuse alike.
    /// </summary>
    public static TheoryData<Departure, Fault, string> HostileDepartures()
    {
        var data = new TheoryData<Departure, Fault, string>();
        foreach (var departure in Enum.GetValues<Departure>())
        {
            data.Add(departure, Fault.HeroAlreadyOut, "NotUsable");
            data.Add(departure, Fault.AnotherPlayersHero, "NotOwned");
            data.Add(departure, Fault.OverflowingCounts, "InvalidQuantity");
            data.Add(departure, Fault.LeaderNotAmongHeroes, "NotOwned");
        }
        return data;
    }

    [Theory]
    [MemberData(nameof(HostileDepartures))]
    public async Task Every_departure_checks_the_senders_heroes_and_troops_first_and_a_refusal_changes_nothing(Departure departure, Fault fault, string code)
    {
        // The overflowing case sends no heroes, so only the counts can be refused. Two stacks of
        // long.MaxValue add up to -2 in unchecked arithmetic, which a plain comparison with the
        // 200 footmen at home would let through. The default arm names a leader the player does
        // own but left out of the hero list.
        var troops = fault switch
        {
            Fault.HeroAlreadyOut => Led([HeroOut], HeroOut, Troop(10)),
            Fault.AnotherPlayersHero => Led([OthersHero], OthersHero, Troop(10)),
            Fault.OverflowingCounts => Led([], 0, Troop(long.MaxValue), Troop(long.MaxValue)),
            _ => Led([FreeHero], SecondFreeHero, Troop(10)),
        };
        // Must be read before the exchange; the tuple compares by value, so the check at the end
        // covers all four parts at once.
        var before = State();

        var reply = await Exchange(Request(departure, troops));

        Assert.Equal((true, code), (reply.Error, reply.Result));
        Assert.Equal(before, State());
    }

    [Theory]
    [InlineData(Departure.Attack)]
    [InlineData(Departure.Gather)]
    [InlineData(Departure.Rally)]
    public async Task The_marchs_division_carries_its_heroes_captain_first(Departure departure)
    {
        // Hero 9102 is listed first and leads, so it is expected at position 0 and 9101 at
        // position 1, against the order of their ids.
        var sent = await Exchange(Request(departure, Led([SecondFreeHero, FreeHero], SecondFreeHero, Troop(10))));

        // The sample's heroes 9102 (unit 102, level 8, two stars) and 9101 (unit 101, level 12, three stars).
        (long Unit, int Level, int Position, int Stars)[] expected = [(102, 8, 0, 2), (101, 12, 1, 3)];
        Assert.Equal(expected, Assert.Single(sent.DivisionDataRecords).Heroes.Select(static h => (h.HeroDataKey, h.Level, h.Position, h.StarClass)));
    }

    [Theory]
    [InlineData(Departure.Attack)]
    [InlineData(Departure.Deploy)]
    [InlineData(Departure.Monster)]
    public async Task A_hero_leading_a_march_is_out_until_the_march_is_home_and_cannot_lead_a_second_one(Departure departure)
    {
        var sent = await Exchange(Request(departure, Led([FreeHero], FreeHero, Troop(10))));
        var march = Assert.Single(sent.SquadDataRecords);
        // Sent before the clock moves, while the first march is still out. The hero is the reason
        // for the refusal, as the footmen would suffice for both marches.
        var second = await Exchange(Request(Departure.Attack, Led([FreeHero], FreeHero, Troop(10))));

        Assert.Equal(Assert.Single(sent.DivisionDataRecords).InstanceId, Assert.Single(sent.HeroDataRecords).DivisionInstanceId);
        Assert.Equal((true, "NotUsable"), (second.Error, second.Result));

        // Long enough for the march to arrive, fight or hold its tile, and come home.
        _clock.Advance(TimeSpan.FromHours(12));
        // The update after the jump in time is where the client learns of the return: the march
        // comes back marked as deleted and the hero with division 0, which stands for no division.
        var home = await Exchange(new UpdatingGameData());

        Assert.Contains(home.SquadDataRecords, m => m.InstanceId == march.InstanceId && m.Deleted);

        Assert.Contains(home.HeroDataRecords, h => h.InstanceId == FreeHero && h.DivisionInstanceId == 0);
        // The same request that was refused above now passes, so the hero is really free again and
        // not just reported so.
        Assert.False((await Exchange(Request(Departure.Attack, Led([FreeHero], FreeHero, Troop(10))))).Error);
    }

    [Theory]
    [InlineData("water", "InvalidHex")]
    [InlineData("off the map", "InvalidHex")]
    [InlineData("a castle's anchor", "AlreadyOccupiedHex")]
    [InlineData("a castle's other tile", "AlreadyOccupiedHex")]
    [InlineData("a resource site", "AlreadyOccupiedHex")]
    [InlineData("a tile already held", "AlreadyOccupiedHex")]
    public async Task A_deploy_onto_ground_that_cannot_be_held_is_refused_and_changes_nothing(string ground, string code)
    {
        var castle = NearestCastle();
        // The default arm serves the tile already held: it starts as a bare tile, and the block
        // below puts a march on it.
        var tile = ground switch
        {
            "water" => Water,
            "off the map" => new Hex(1001, 500),
            "a castle's anchor" => castle.Hex,
            "a castle's other tile" => castle.Hex.GetMediumSizeHices().First(h => h != castle.Hex),
            "a resource site" => Server.World.Map.Sites.OfType<RecordSite<TreasureDataRecord>>().MinBy(s => Hex.GetLineDistance(s.Hex, Home))!.Hex,
            _ => BareTile(),
        };
        if (ground == "a tile already held")
        {
            // This first deploy has to succeed and to come before State is read, or its own march
            // and footmen would count as a change made by the refused one. It takes 10 of the 200
            // footmen, so the second deploy does not lack troops.
            Assert.False((await Exchange(new SquadWorldTileDeployStart { TargetHex = tile, TroopsArgument = Led([], 0, Troop(10)) })).Error);
        }
        var before = State();

        var reply = await Exchange(new SquadWorldTileDeployStart { TargetHex = tile, TroopsArgument = Led([], 0, Troop(10)) });

        Assert.Equal((true, code), (reply.Error, reply.Result));
        Assert.Equal(before, State());
    }

    /// <summary>
    /// Aims at targets meant to be valid, so that a refusal can be put down to the troops. The
    /// lookups run on each call whichever departure is asked for; one that finds nothing gives
    /// null, which throws only in the arm that uses it.
    /// </summary>
    private Packet Request(Departure departure, TroopsArgument troops)
    {
        var castle = NearestCastle();
        var ally = Server.World.Map.Sites.OfType<CastleSite>()
            .Where(s => s.InstanceId != SamplePlayer.CastleInstanceId && Server.World.Map.People.FindUser(s.OwnerUserInstanceId)?.AllianceInstanceId == Server.Player.Alliance.InstanceId)
            .MinBy(s => Hex.GetLineDistance(s.Hex, Home))!;
        // Takes only sites with something left to gather and no march on them, shown by an owner
        // squad of 0.
        var site = Server.World.Map.Sites.OfType<RecordSite<TreasureDataRecord>>()
            .Where(s => s.Record.Quantity > 0 && s.Record.OwnerHeroSquadInstanceId == 0).MinBy(s => Hex.GetLineDistance(s.Hex, Home))!;
        var monster = Server.World.Map.Sites.OfType<RecordSite<MonsterSquadDataRecord>>()
            .Where(s => !s.Record.Cleared).MinBy(s => Hex.GetLineDistance(s.Hex, Home))!;
        return departure switch
        {
            Departure.Attack => new SquadWorldCastleVisit { TargetCastleInstanceId = castle.InstanceId, TargetHex = castle.Hex, TroopsArgument = troops },
            Departure.Gather => new SquadWorldTreasureVisit { TargetHex = site.Hex, TroopsArgument = troops },
            Departure.Deploy => new SquadWorldTileDeployStart { TargetHex = BareTile(), TroopsArgument = troops },
            Departure.Reinforce => new SquadWorldReinforcementCastle { TargetCastleInstanceId = ally.InstanceId, TargetHex = ally.Hex, TroopsArgument = troops },
            Departure.Monster => new SquadWorldMonsterSquadVisit { TargetHex = monster.Hex, TroopsArgument = troops },
            _ => new RallyCastleAttackStart { TargetCastleInstanceId = castle.InstanceId, TargetHex = castle.Hex, ExpiredTime = RallyExpiredTimeSpan.Min1, TroopsArgument = troops },
        };
    }

    // Marches out, footmen at home, food held and every hero's division: what a refused departure must leave alone.
    private (int Marches, long Footmen, long Food, string Heroes) State() =>
        (Server.World.Marches.All.Count,
         Server.Player.TroopCount(Footman),
         Server.Player.PointHoldings.QuantityOf(10001),
         string.Join(",", Server.Player.Heroes.Heroes.Select(h => $"{h.InstanceId}:{h.DivisionInstanceId}")));

    private static HeroSquadTroop Troop(long count) => new() { TroopDataKey = Footman, TroopCount = count };

    /// <summary>
    /// Does not check that the leader is among the heroes, so that mismatched pairs reach the
    /// server. No heroes with leader 0 makes a march without a leader.
    /// </summary>
    private static TroopsArgument Led(long[] heroes, long leader, params HeroSquadTroop[] troops) =>
        new() { HeroInstanceIds = heroes, LeaderHeroInstanceId = leader, HeroSquadTroops = troops };

    /// <summary>
    /// Finds a castle that may be attacked: not the player's own, with its shield run out by the
    /// test clock, and outside the player's alliance. A castle whose owner is not found passes the
    /// last condition, since null differs from the alliance id.
    /// </summary>
    private CastleSite NearestCastle() => Server.World.Map.Sites.OfType<CastleSite>()
        .Where(s => s.InstanceId != SamplePlayer.CastleInstanceId && s.Record.ShieldExpireTime <= Now
            && Server.World.Map.People.FindUser(s.OwnerUserInstanceId)?.AllianceInstanceId != Server.Player.Alliance.InstanceId)
        .MinBy(s => Hex.GetLineDistance(s.Hex, Home))!;

    /// <summary>
    /// Treats each site as covering a medium-sized footprint, whatever its kind, so the tile found
    /// is clear of castles' outer tiles too. It looks at sites and not at marches, and First throws
    /// if no tile fits.
    /// </summary>
    private Hex BareTile() => Around(Home).First(h => TerrainImage.Kingdom.IsPlaceable(h) && !Server.World.Map.Sites.Any(s => s.Hex.GetMediumSizeHices().Contains(h) || s.Hex == h));

    /// <summary>
    /// Walks square rings outwards, from 3 to 62 steps away, and lazily, so the search stops at the
    /// first fit. Ring 3 has 7 offsets on 4 sides, giving 28 tiles with the 4 corners named twice.
    /// Rings follow coordinates and not line distance, so the first fit need not be the nearest
    /// tile.
    /// </summary>
    private static IEnumerable<Hex> Around(Hex centre) =>
        Enumerable.Range(3, 60).SelectMany(r => Enumerable.Range(-r, 2 * r + 1).SelectMany(d => new[] { new Hex(centre.X + d, centre.Y - r), new Hex(centre.X + d, centre.Y + r), new Hex(centre.X - r, centre.Y + d), new Hex(centre.X + r, centre.Y + d) }));
}
