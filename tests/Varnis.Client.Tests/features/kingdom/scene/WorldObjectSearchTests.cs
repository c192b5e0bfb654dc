/*
 * Runs a WorldObjectSearchBehaviour against in-memory game data and checks which monster, resource
 * site or stronghold it settles on. The constructor starts the game, imports the few table rows
 * the searches need and places the player's castle; a test then adds map objects, starts a search
 * and reads the outcome from the selected ids, the recorded window messages and the requests that
 * reached the loopback server. The selection events are static, so the handlers added in the
 * constructor have to come off in Dispose.
 */
using Engine.Objects;
using Varnis.Client.Tests.Support;
using Varnis.Data;
using Varnis.Packets;
using Varnis.Shared.DataRecords;
using Varnis.Shared.HexLibrary;

namespace Varnis.Client.Tests.Features.Kingdom.Scene;

/// <summary>The searches around the player's castle at (500, 500), against a loopback server whose replies the test writes.</summary>
public sealed class WorldObjectSearchTests : IDisposable
{
    private const long FoodPoint = 10001;
    private static readonly Hex Home = new(500, 500);

    private readonly GameHost _game = new();
    private readonly RecordingWindows _windows = new();
    private readonly WorldObjectSearchBehaviour _search;
    /// <summary>
    /// Filled by OnMonster and OnTreasure in the order of selection; the prefix tells the kinds
    /// apart, so one list comparison checks kind, id and count.
    /// </summary>
    private readonly List<string> _selected = [];

    public WorldObjectSearchTests()
    {
        _game.EnterCity();
        ClientWindows.Current = _windows;
        var tables = DataManager.Instance!.DataCaches;
        TableRows.Import(tables.MonsterSquad, TableRows.Row<MonsterSquadData>(2, "<DisplayLevel>2</DisplayLevel>"), TableRows.Row<MonsterSquadData>(3, "<DisplayLevel>3</DisplayLevel>"));
        TableRows.Import(tables.Point, TableRows.Row<PointData>(FoodPoint, string.Empty));
        TableRows.Import(tables.Treasure, TableRows.Row<TreasureData>(901, $"<Level>1</Level><PointDataKey>{FoodPoint}</PointDataKey>"),
            TableRows.Row<TreasureData>(903, $"<Level>3</Level><PointDataKey>{FoodPoint}</PointDataKey>"));
        TableRows.Import(tables.Stronghold, TableRows.Row<StrongholdData>(70, "<Level>4</Level>"));
        Managers.CastleManager.Upsert([new CastleDataRecord { InstanceId = 1, UserInstanceId = GameHost.LocalUser, Hex = Home }]);
        Managers.Shout();
        _search = new SceneObject("search").AddComponent<WorldObjectSearchBehaviour>();
        // A fixed seed makes the random choices of the search the same on every run.
        _search.Random = new Random(3);
        KingdomObjectSelectionHelper.OnMonsterSquadSelected += OnMonster;
        KingdomObjectSelectionHelper.OnTreasureSelected += OnTreasure;
    }

    private static Managers Managers => GameManager.Instance!.Managers;

    /// <summary>
    /// xUnit builds a new instance for each test case and disposes it afterwards. Without these
    /// removals the static events would go on calling, and keep alive, the instances of finished
    /// tests.
    /// </summary>
    public void Dispose()
    {
        KingdomObjectSelectionHelper.OnMonsterSquadSelected -= OnMonster;
        KingdomObjectSelectionHelper.OnTreasureSelected -= OnTreasure;
        _game.Dispose();
    }

    /// <summary>Distances are straight lines between world positions (1.1739 a tile, turned by 45 degrees).</summary>
    [Theory]
    [InlineData(17, 0, true)]
    [InlineData(0, -17, true)]
    [InlineData(17, 1, true)]
    [InlineData(17, 2, false)]
    [InlineData(12, 12, true)]
    [InlineData(12, 13, false)]
    public void A_monster_of_the_level_is_found_within_20_of_the_castle(int dx, int dy, bool found)
    {
        // The limit is on world distance, so tile offsets are scaled first: (17, 1) is sqrt(290) =
        // 17.03 tiles or 19.99 units and inside, while (17, 2) is sqrt(293) = 17.12 tiles or 20.09
        // units and outside.
        _game.Server.Respond(static _ => LoopbackReply.Of(new NoReply()));
        Monster(10, Home + new Hex(dx, dy), key: 2);

        _search.SearchMonster(2);

        Assert.Equal(found ? ["monster 10"] : [], Targeted());
        // A miss must lead on to asking the server for a monster, with the request already sent or
        // the search still waiting; a hit must do neither.
        Assert.Equal(!found, _game.Server.Requests.Any(Is<MonsterSquadCreationAtTile>) || _search.Waiting);
    }

    /// <summary>
    /// Monster 11 is the right choice at 6 tiles: 12 is closest at 2 tiles but has level 3, 10 at 3
    /// tiles is the target of the march, and 13 is farther off at 9.
    /// </summary>
    [Fact]
    public void The_nearest_monster_wins_and_one_a_march_of_mine_heads_for_is_skipped()
    {
        Monster(10, Home + new Hex(3, 0), key: 2);
        Monster(11, Home + new Hex(6, 0), key: 2);
        Monster(12, Home + new Hex(2, 0), key: 3);
        Monster(13, Home + new Hex(9, 0), key: 2);
        Managers.HeroSquadManager.Upsert([new HeroSquadDataRecord
        {
            InstanceId = 70,
            UserInstanceId = GameHost.LocalUser,
            HeroSquadPurpose = SchedulePlayPurposeType.MonsterBattle,
            HeroSquadState = HeroSquadStateType.Moving,
            LastHex = Home,
            TargetEventHex = Home + new Hex(3, 0),
            StateChangeStartTime = TimeHelper.UtcNow,
            StateChangeEndTime = TimeHelper.UtcNow.AddSeconds(60),
            MovingEvents = [(0f, TimeHelper.UtcNow, MovingEventType.Start)],
        }]);

        _search.SearchMonster(2);

        Assert.IsType<MonsterTargeting>(CommandSystem.Instance!.ActiveCommand);
        Assert.Equal(["monster 11"], Targeted());
    }

    /// <summary>
    /// No monster near: a creation request on a free tile near the castle; the player's search allows three more after
    /// failures, or after replies that bring no monster, then tells none was found.
    /// </summary>
    [Theory]
    [InlineData("refused", 4)]
    [InlineData("answered with nothing", 4)]
    public void A_search_that_finds_no_monster_asks_for_one_four_times_at_most_then_tells_none_was_found(string reply, int requests)
    {
        _game.Server.Respond(request => LoopbackReply.Of(Is<MonsterSquadCreationAtTile>(request)
            ? reply == "refused" ? new MyGameDataReply { Error = true, Result = "NoTile" } : new MyGameDataReply()
            : new NoReply()));
        var ended = 0;
        _search.OnSearchEnd += () => ended++;

        _search.SearchMonster(2);

        Assert.True(_game.RunUntil(() => ended > 0));
        Assert.Equal(requests, _game.Server.Requests.Count(Is<MonsterSquadCreationAtTile>));
        Assert.Equal(["message " + WorldObjectSearchBehaviour.NoMonsterKey], _windows.Calls.Where(static c => c.StartsWith("message", StringComparison.Ordinal)));
        Assert.False(_search.Waiting);
        var asked = (MonsterSquadCreationAtTile)_game.Server.Requests.First(Is<MonsterSquadCreationAtTile>).Packet!;
        // Assert.Single returns the one element, which is split into the tile and the monster key
        // asked for; key 2 is the row with display level 2.
        var (tile, key) = Assert.Single(asked.CreationInfos!);
        Assert.Equal(2, key);
        Assert.InRange(WorldObjectSearchBehaviour.GetDistanceFromMyCastle(tile), 0, 20);
    }

    [Fact]
    public void A_monster_made_by_the_server_is_found_by_the_search_that_follows_its_reply()
    {
        // The reply carries the new monster's record, about 6.6 units from the castle, so the
        // search after it finds monster 20 and no second request goes out.
        _game.Server.Respond(request => Is<MonsterSquadCreationAtTile>(request)
            ? LoopbackReply.Of(new MyGameDataReply { MonsterSquadDataRecords = [MonsterRecord(20, Home + new Hex(4, 4), key: 2)] })
            : LoopbackReply.Of(new NoReply()));

        _search.SearchMonster(2);

        // Waits for the selection itself: Targeted returns as soon as no command is active, which
        // can be the case while the reply is still outstanding.
        Assert.True(_game.RunUntil(() => _selected.Count > 0));
        Assert.Equal(["monster 20"], _selected);
        Assert.Single(_game.Server.Requests, Is<MonsterSquadCreationAtTile>);
    }

    /// <summary>An event monster search makes the festival's monster of the level, and only while the festival runs.</summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void An_event_monster_search_asks_for_the_festival_monster_of_the_level(bool festivalRuns)
    {
        const long festivalMonster = 500002;
        var tables = DataManager.Instance!.DataCaches;
        // The festival lasts two days from start, so -1 puts the present in its middle and 1 has
        // it begin tomorrow.
        var start = TimeHelper.UtcNow.AddDays(festivalRuns ? -1 : 1);
        // This row has the same display level as ordinary monster 2, so the key in the request
        // shows which of the two the search chose.
        TableRows.Import(tables.MonsterSquad, TableRows.Row<MonsterSquadData>(festivalMonster, "<DisplayLevel>2</DisplayLevel>"));
        TableRows.Import(tables.FestivalMonster, TableRows.Row<FestivalMonsterData>(7, $"<BeginTime>{start:o}</BeginTime><EndTime>{start.AddDays(2):o}</EndTime><MonsterSquadKey>{festivalMonster}</MonsterSquadKey>"));
        _game.Server.Respond(request => Is<MonsterSquadCreationAtTile>(request)
            ? LoopbackReply.Of(new MyGameDataReply { MonsterSquadDataRecords = [MonsterRecord(20, Home + new Hex(4, 4), key: festivalMonster)] })
            : LoopbackReply.Of(new NoReply()));

        _search.SearchEventMonster(2);

        Assert.Equal(festivalRuns, _game.RunUntil(() => _selected.Count > 0, 120));
        Assert.Equal(festivalRuns ? ["monster 20"] : [], _selected);
        var asked = _game.Server.Requests.Where(Is<MonsterSquadCreationAtTile>).Select(static r => ((MonsterSquadCreationAtTile)r.Packet!).CreationInfos![0].MonsterSquadDataKey);
        Assert.Equal(festivalRuns ? [festivalMonster] : [], asked);
        Assert.Equal(!festivalRuns, _windows.Calls.Contains("message " + WorldObjectSearchBehaviour.NoMonsterKey));
    }

    [Fact]
    public void The_tiles_for_a_new_object_are_free_tiles_within_20_of_the_castle_and_none_off_the_map()
    {
        Monster(10, Home + new Hex(1, 0), key: 2);

        var tiles = WorldObjectSearchBehaviour.CandidateTiles();

        // Assert.All passes on an empty collection, so the checks below need this one first.
        Assert.NotEmpty(tiles);
        Assert.DoesNotContain(Home + new Hex(1, 0), tiles);

        // The player's own castle stands on its tiles like any other object: nothing new is put there.
        Assert.All(Castle.Footprint(Home), tile => Assert.DoesNotContain(tile, tiles));
        Assert.All(tiles, static tile => Assert.InRange(WorldObjectSearchBehaviour.GetDistanceFromMyCastle(tile), 0, 20));

        // The same InstanceId moves the castle instead of adding one. 20 units are about 17 tiles,
        // so around (5, 995) the circle reaches x below 1 and y above 1000.
        Managers.CastleManager.Upsert([new CastleDataRecord { InstanceId = 1, UserInstanceId = GameHost.LocalUser, Hex = new Hex(5, 995) }]);
        Managers.Shout();
        Assert.All(WorldObjectSearchBehaviour.CandidateTiles(), static tile => Assert.True(tile.X is >= 1 and <= 1000 && tile.Y is >= 1 and <= 1000));
    }

    /// <summary>Free sites of the type within 40: the nearest, at one distance the higher level; gathered ones never.</summary>
    [Theory]
    [InlineData("near,far", "near")]
    [InlineData("low,high", "high")]
    [InlineData("gathered,far", "far")]
    [InlineData("gathered", "")]
    [InlineData("beyond", "")]
    public void A_resource_search_picks_the_nearest_free_site_of_the_type(string sites, string chosen)
    {
        // The position in the list becomes the instance id, 40 for the first site and 41 for the
        // second; chosenAt below turns the chosen name back into that id.
        foreach (var (site, index) in sites.Split(',').Select(static (s, i) => (s, i)))
        {
            // The sites low and high both lie 5 tiles from the castle, on different axes, so only
            // the level separates them. The gathered site is the closest but has a holder, and
            // beyond is 41 tiles or 48.1 units away, past the limit of 40.
            var (offset, level, holder) = site switch
            {
                "near" => (new Hex(3, 0), 1, 0L),
                "far" => (new Hex(9, 0), 1, 0L),
                "low" => (new Hex(0, 5), 1, 0L),
                "high" => (new Hex(5, 0), 3, 0L),
                "gathered" => (new Hex(1, 0), 3, 99L),
                _ => (new Hex(41, 0), 1, 0L),
            };
            Managers.TreasureManager.Upsert([new TreasureDataRecord
            {
                InstanceId = 40 + index,
                Hex = Home + offset,
                DataKey = FoodSite(level),
                Quantity = 1000,
                ExpireTime = TimeHelper.UtcNow.AddHours(5),
                OwnerHeroSquadInstanceId = holder,
            }]);
        }

        Managers.Shout();

        _search.SearchResource(ResourceType.Food);

        var chosenAt = Array.IndexOf(sites.Split(','), chosen);
        Assert.Equal(chosen.Length > 0, CommandSystem.Instance!.ActiveCommand is TreasureTargeting);
        Assert.Equal(chosen.Length > 0 ? ["site " + (40 + chosenAt)] : [], Targeted());
        Assert.Equal(chosen.Length == 0, _windows.Calls.Contains("message " + WorldObjectSearchBehaviour.NoResourceKey));
    }

    [Theory]
    [InlineData(51, 0, true)]
    [InlineData(52, 0, false)]
    public void A_stronghold_search_focuses_the_nearest_stronghold_of_the_level_within_60(int dx, int dy, bool found)
    {
        // Key 70 is the level 4 row. At 1.1739 units a tile, 51 tiles are 59.87 units and 52 tiles
        // are 61.04, either side of the limit of 60.
        Managers.StrongholdManager.Upsert([new StrongholdDataRecord { InstanceId = 80, DataKey = 70, Hex = Home + new Hex(dx, dy), ExpireTime = TimeHelper.UtcNow.AddDays(1) }]);
        Managers.Shout();
        Stronghold? told = null;
        _search.OnStrongholdSearchEnd += stronghold => told = stronghold;

        _search.SearchStronghold(4);

        // No frames are run first: the search reports its result before SearchStronghold returns.
        Assert.Equal(found, told is not null);
        Assert.Equal(!found, _windows.Calls.Contains("message " + WorldObjectSearchBehaviour.NoStrongholdKey));
    }

    // The found object is selected at the end of the targeting command's glide.
    private List<string> Targeted()
    {
        // The condition also holds when no command was started, so a search that found nothing
        // comes through with an empty list.
        Assert.True(_game.RunUntil(() => CommandSystem.Instance?.Active != true), "the targeting never ended");
        return _selected;
    }

    /// <summary>
    /// The constructor imports treasure rows for levels 1 and 3 only, so a test using another level
    /// needs a row of its own; here it would get the level 3 one.
    /// </summary>
    private static long FoodSite(int level) => level == 1 ? 901 : 903;

    private static MonsterSquadDataRecord MonsterRecord(long id, Hex hex, long key) =>
        new() { InstanceId = id, DataKey = key, Hex = hex, ExpireTime = TimeHelper.UtcNow.AddHours(1) };

    private static void Monster(long id, Hex hex, long key)
    {
        Managers.MonsterSquadManager.Upsert([MonsterRecord(id, hex, key)]);
        Managers.Shout();
    }

    /// <summary>
    /// Matches a request by the last part of its path, the packet's type name; the leading slash
    /// keeps a longer name with the same ending from matching.
    /// </summary>
    private static bool Is<T>(LoopbackRequest request) => request.Path.EndsWith("/" + typeof(T).Name, StringComparison.Ordinal);

    private void OnMonster(MonsterSquad monster) => _selected.Add("monster " + monster.Record.InstanceId);

    private void OnTreasure(Treasure site) => _selected.Add("site " + site.Record.InstanceId);
}
