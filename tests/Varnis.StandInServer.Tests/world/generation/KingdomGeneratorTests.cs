/*
 * Checks the kingdoms the generator makes from a seed, a player, a time and a festival. Most tests
 * read one kingdom, built on first use and shared through Default, so they must leave it
 * unchanged; those that need another time or seed generate their own. For the tests on owners and
 * table rows, sites and people add their records to a RecordSet, whose reply is then compared with
 * its own sums or with the XML tables beside the test program.
 */
using Varnis.Data;
using Varnis.Shared.DataRecords;
using Varnis.Shared.HexLibrary;

namespace Varnis.StandInServer.Tests.World.Generation;

public sealed class KingdomGeneratorTests
{
    private const int Seed = 27;
    /// <summary>
    /// Stands in for the present in the shared kingdom and also starts its festival, so no result
    /// depends on the real clock.
    /// </summary>
    private static readonly DateTime Start = new(2026, 3, 4, 8, 0, 0, DateTimeKind.Utc);

    /// <summary>
    /// Lazy runs the factory once, even when tests race for it, and keeps an exception too: if
    /// generation fails, every test reading the value fails with the same error. The player is kept
    /// with the map so that its castle tile can be compared.
    /// </summary>
    private static readonly Lazy<(KingdomMap Map, KingdomCensus Census, SamplePlayer Player)> Default = new(() =>
    {
        var player = new SamplePlayerBuilder().Build();
        var (map, census) = KingdomGenerator.Generate(Seed, player, Start, new SampleFestival(Start));
        return (map, census, player);
    });

    [Fact]
    public void TheKingdomHoldsAboutWhatWasAskedFor()
    {
        var census = Default.Value.Census;

        // Placement may fall up to 5% short but not go over. Multiplying before dividing matters
        // in whole numbers: 95 / 100 by itself would be 0.
        Assert.InRange(census.Castles, KingdomGenerator.CastleCount * 95 / 100, KingdomGenerator.CastleCount);
        Assert.Equal(KingdomGenerator.AllianceCount, census.Alliances);
        // Sites of the neighbourhood come on top of the number asked for, so they raise the upper
        // bound alone.
        Assert.InRange(census.ResourceSites, KingdomGenerator.ResourceSiteCount * 95 / 100, KingdomGenerator.ResourceSiteCount + KingdomGenerator.NeighbourhoodResourceSites);
        Assert.InRange(census.MonsterSquads, KingdomGenerator.MonsterSquadCount * 95 / 100, KingdomGenerator.MonsterSquadCount);
        Assert.InRange(census.Strongholds, KingdomGenerator.StrongholdCount * 95 / 100, KingdomGenerator.StrongholdCount + KingdomGenerator.NeighbourhoodStrongholds);
        // Ramparts are allowed a wider shortfall, a tenth, and each one placed must have its four
        // towers.
        Assert.InRange(census.Ramparts, KingdomGenerator.RampartCount * 9 / 10, KingdomGenerator.RampartCount);
        Assert.Equal(4 * census.Ramparts, census.RampartTowers);
        Assert.True(census.Outposts > 0 && census.Shielded > 0 && census.NewbieProtected > 0 && census.EventMonsters > 0);
    }

    [Fact]
    public void EverythingStandsOnPlaceableGroundOutsideThePalaceZone_AndNoTwoFootprintsShareATile()
    {
        var terrain = TerrainImage.Kingdom;
        var covered = new HashSet<Hex>();

        foreach (var site in Default.Value.Map.Sites)
        {
            foreach (var tile in FootprintOf(site))
            {
                Assert.True(terrain.IsPlaceable(tile), $"{site.Family} {site.InstanceId} on black ground at {tile.X},{tile.Y}");
                Assert.False(MapBounds.IsPalaceZone(tile), $"{site.Family} {site.InstanceId} in the palace zone");
                // Add returns false for a tile already taken, so an overlap is reported at the
                // second object that covers it.
                Assert.True(covered.Add(tile), $"{site.Family} {site.InstanceId} overlaps another object at {tile.X},{tile.Y}");
            }
        }
    }

    [Fact]
    public void TheSamplePlayersCastleStandsJustOutsideThePalaceZone_AndMonstersStandInEveryQuadrant()
    {
        var (map, _, player) = Default.Value;

        // The larger of the two axis distances, so equal distances form squares around the centre:
        // a tile 3 across and 7 up is at distance 7.
        var distance = Math.Max(Math.Abs(player.CastleTile.X - Hex.Center.X), Math.Abs(player.CastleTile.Y - Hex.Center.Y));
        Assert.InRange(distance, MapBounds.PalaceZoneHalfWidth + 1, MapBounds.PalaceZoneHalfWidth + 10);
        Assert.Equal(player.CastleTile, player.User().IndicatedHex);
        // Single also proves that the player owns no other site, and Same that both lookups lead
        // to one object.
        Assert.Same(map.Find("Castle", SamplePlayer.CastleInstanceId), map.Sites.Single(s => s.OwnerUserInstanceId == SamplePlayer.UserInstanceId));
        // Each squad becomes a pair of yes-or-no answers, and four distinct pairs mean four
        // quadrants. A squad level with the centre counts on the lower side.
        var quadrants = map.Sites.Where(s => s.Family == "MonsterSquad").Select(s => (s.Hex.X > Hex.Center.X, s.Hex.Y > Hex.Center.Y)).ToHashSet();
        Assert.Equal(4, quadrants.Count);
    }

    // A world started now runs the festival; one generated 15 days after its festival's start has it just ended.
    public static TheoryData<int, long[]> Festivals => new()
    {
        { 0, [500001, 500002, 500003] },
        { 15, [] },
    };

    [Theory]
    [MemberData(nameof(Festivals))]
    public void TheEventMonsters_AreTheRunningFestivalsMonsters_OfTheClientsEventRange(int daysAfterTheFestivalsWorld, long[] expected)
    {
        var now = Start.AddDays(daysAfterTheFestivalsWorld);
        // Day 0 reuses the shared kingdom. For day 15 the world's time moves on while the festival
        // still starts at Start, so it is over by then.
        var (map, census) = daysAfterTheFestivalsWorld == 0 ? (Default.Value.Map, Default.Value.Census) : KingdomGenerator.Generate(Seed, new SamplePlayerBuilder().Build(), now, new SampleFestival(Start));
        var keys = map.Sites.Where(s => s.Family == MapFamilies.MonsterSquad).Select(s => ((RecordSite<MonsterSquadDataRecord>)s).Record.DataKey).ToList();
        var events = keys.Where(key => key is >= 500000 and <= 599999).ToList();

        Assert.Equal(census.EventMonsters, events.Count);
        // Except also drops repeated keys, which does no harm to a check of their range.
        Assert.All(keys.Except(events), key => Assert.InRange(key, 1, WorldRows.MonsterLevels));
        // Compared as sets: each of the festival's monsters must appear at least once, in any
        // number, and no other event key may.
        Assert.Equal(expected.ToHashSet(), events.ToHashSet());
    }

    // The member list's last-seen bands: online, minutes, hours, days, and over a year.
    public static TheoryData<double, double> LastSeenBands => new()
    {
        { 0, 2 },
        { 2, 60 },
        { 60, 24 * 60 },
        { 24 * 60, 365 * 24 * 60 },
        { 365 * 24 * 60, double.MaxValue },
    };

    [Theory]
    [MemberData(nameof(LastSeenBands))]
    public void OtherPlayersWereLastSeenInEveryBandOfTheMemberList(double fromMinutes, double toMinutes)
    {
        var spans = Default.Value.Map.People.Users.Select(user => (Start - user.LatestPingTime).TotalMinutes).ToList();

        // The lower end belongs to the band and the upper does not, so a player seen exactly 60
        // minutes ago counts under hours.
        Assert.Contains(spans, minutes => minutes >= fromMinutes && minutes < toMinutes);
    }

    [Fact]
    public void NoOtherPlayerWasLastSeenInTheFutureOrBeforeTheyBegan_AndFewNotForAYear()
    {
        var users = Default.Value.Map.People.Users.ToList();

        Assert.All(users, user => Assert.InRange(user.LatestPingTime, user.CreateTime, Start));
        // At least one player, and at most a tenth of them in whole numbers, has been away for a
        // year or more.
        Assert.InRange(users.Count(user => Start - user.LatestPingTime >= TimeSpan.FromDays(365)), 1, users.Count / 10);
    }

    [Fact]
    public void TheSameSeedMakesTheSameKingdom_AndAnotherSeedAnother()
    {
        static string Layout(int seed)
        {
            // A new player for each run, so that one run cannot affect the next. The first 3000
            // sites are joined in map order, so a change of order alone makes the layouts differ.
            var (map, _) = KingdomGenerator.Generate(seed, new SamplePlayerBuilder().Build(), Start, new SampleFestival(Start));
            return string.Join(";", map.Sites.Take(3000).Select(s => $"{s.Family}{s.InstanceId}@{s.Hex.X},{s.Hex.Y}"));
        }

        Assert.Equal(Layout(Seed), Layout(Seed));
        Assert.NotEqual(Layout(Seed), Layout(Seed + 1));
    }

    [Fact]
    public void EveryOwnerSentGoesWithAPowerOfItsOwn_ThatIsTheSumOfItsParts()
    {
        var records = new RecordSet();
        var owners = Default.Value.Map.Sites.OfType<CastleSite>().Select(s => s.OwnerUserInstanceId).Distinct().ToList();
        Default.Value.Map.People.AddOwnersTo(records, owners);
        var reply = records.ToReply();

        // Equal compares in sequence, so there must be one power record per owner, in the order
        // the owners were passed.
        Assert.Equal(owners, reply.PowerDataRecords.Select(p => p.UserInstanceId));
        Assert.All(reply.PowerDataRecords, p =>
        {
            Assert.True(p.TotalPower > 0);
            Assert.Equal(p.BuildingPower + p.TroopPower + p.HeroesPower + p.ResearchSkillPower + p.LordPower, p.TotalPower);
        });
        // Two different totals are enough to show that the powers are not one constant.
        Assert.True(reply.PowerDataRecords.Select(p => p.TotalPower).Distinct().Count() > 1);
    }

    [Fact]
    public void EveryRowTheKingdomNamesIsInTheSampleTables()
    {
        var records = new RecordSet();
        // The sample player's castle adds no record here, though its owner is still among the ids
        // passed to AddOwnersTo.
        foreach (var site in Default.Value.Map.Sites.Where(s => s is not SampleCastleSite))
        {
            site.AddTo(records);
        }
        Default.Value.Map.People.AddOwnersTo(records, Default.Value.Map.Sites.Select(s => s.OwnerUserInstanceId).Distinct());
        var reply = records.ToReply();

        // An empty set is a subset of any other, so without this the check of banner keys could
        // pass with no marks at all.
        Assert.NotEmpty(reply.AllianceMarkDataRecords);

        // The first argument is the larger set: each key sent must be in the table, while table
        // rows may go unused.
        Assert.Subset(Keys<TreasureData>("TreasureList.xml"), reply.TreasureDataRecords.Select(r => r.DataKey).ToHashSet());
        Assert.Subset(Keys<MonsterSquadData>("MonsterSquadList.xml"), reply.MonsterSquadDataRecords.Select(r => r.DataKey).ToHashSet());
        Assert.Subset(Keys<StrongholdData>("StrongholdList.xml"), reply.StrongholdDataRecords.Select(r => r.DataKey).ToHashSet());
        Assert.Subset(Keys<RampartData>("RampartList.xml"), reply.RampartDataRecords.Select(r => r.DataKey).ToHashSet());
        Assert.Subset(Keys<RampartTowerData>("RampartTowerList.xml"), reply.RampartTowerDataRecords.Select(r => r.DataKey).ToHashSet());
        Assert.Subset(Keys<StackableData>("StackableList.xml"), reply.CastleBuffStackableInformationDataRecord.Select(r => r.CastleShieldStackableDataKey).ToHashSet());
        // Castles name their hall by level and not by row key, so this table is read for its
        // levels.
        var halls = XmlTableReader.ReadArray<HallData>(File.ReadAllBytes(Path.Combine(AppContext.BaseDirectory, "resources", "BaseData", "Lobby", "HallList.xml")));
        Assert.Subset(halls.Select(h => h.Level).ToHashSet(), reply.CastleDataRecords.Select(c => c.Level).ToHashSet());
        Assert.Subset(Keys<AllianceMarkBannerData>("AllianceMark/AllianceMarkBannerList.xml"), reply.AllianceMarkDataRecords.Select(m => m.BannerDataKey).ToHashSet());
    }

    private static HashSet<long> Keys<TRow>(string file)
        where TRow : BaseData => Rows<TRow>(file).Select(r => r.Key).ToHashSet();

    /// <summary>
    /// Reads from the folder the tests run in, so the tables must be copied there with the build.
    /// </summary>
    private static TRow[] Rows<TRow>(string file) =>
        XmlTableReader.ReadArray<TRow>(File.ReadAllBytes(Path.Combine(AppContext.BaseDirectory, "resources", "BaseData", file)));

    /// <summary>
    /// A family that covers more than its own tile has to be listed here, or overlaps with its
    /// outer tiles go unnoticed.
    /// </summary>
    private static IEnumerable<Hex> FootprintOf(MapSite site) => site.Family switch
    {
        "Castle" or "Stronghold" or "Rampart" => site.Hex.GetMediumSizeHices(),
        _ => [site.Hex],
    };
}
