/*
 * Drives the map's site windows through a whole game host and checks what each click leads to. The
 * constructor fills the managers with a fixed set of players, castles, buildings and resources and
 * enters the field; the private Open helpers then add the site in question, call Shout, hand the
 * target over in UiParameterContainer and open its window. Results are read from the open windows,
 * from UiParameterContainer, from the command system's active command and from the requests the
 * host's server recorded. These windows and containers are reached through static members, so the
 * order matters: records and Shout first, then the target, then the window, then the click.
 */
using System.Globalization;
using Engine.UI;
using Varnis.Client.Tests.Support;
using Varnis.Client.UI;
using Varnis.Client.UI.Components;
using Varnis.Data;
using Varnis.Packets;
using Varnis.Shared.DataRecords;
using Varnis.Shared.HexLibrary;
using StrongholdInfo = Varnis.Client.UI.StrongholdInfo;

namespace Varnis.Client.Tests.Features.MapWindows;

/// <summary>
/// The map's site panels against a loopback server, per kind and relation: the player (7001, alliance 55, castle level
/// 5 with its watchtower, auction house level 1 and hall of war) beside an ally (7002, alliance 55), an enemy (7003,
/// alliance 66) and a lone player (7004); each panel shows the actions of its relation, and each action opens the
/// next window, is refused with its notice, or sends its request.
/// </summary>
public sealed class MapSitePanelTests : IDisposable
{
    private const long Me = GameHost.LocalUser;
    /// <summary>
    /// The ids also make the names: User writes "Lord " + id, so a title expected as "[EN] Lord
    /// 7003" depends on this number and on the alliance code given in the constructor.
    /// </summary>
    private const long Ally = 7002;
    private const long Enemy = 7003;
    private const long Lone = 7004;
    /// <summary>
    /// Sharing this id is what makes 7002 an ally. Alliance 0, as the lone player has, stands for
    /// no alliance; two tests put the player there by upserting the user again with 0.
    /// </summary>
    private const long MyAlliance = 55;
    /// <summary>
    /// Distances in the scout and cart tests are measured from here. The enemy at (520, 510) and
    /// the lone player at (480, 490) lie opposite each other around it, which is why one scouting
    /// time fits both; moving any of these castles changes the expected times.
    /// </summary>
    private static readonly Hex Home = new(500, 500);

    /// <summary>
    /// xUnit builds a new instance of the class for each test case, so each case gets its own host
    /// from here and Dispose ends it afterwards.
    /// </summary>
    private readonly GameHost _game = new();

    /// <summary>
    /// The city is entered first, because the tables and managers used below belong to the running
    /// game. Tables come before the records that name their keys, and the field is entered last,
    /// once the records are there to be shown.
    /// </summary>
    public MapSitePanelTests()
    {
        _game.EnterCity();
        var tables = DataManager.Instance!.DataCaches;
        // These figures are worked into the expectations: a scout costs 100 plus 50 a level step
        // and goes 1.5 tiles a minute, a cart goes one tile a minute. Changing one means
        // recalculating the costs and times in the scout and cart tests.
        Import(tables.Realm, "<RealmData><Key>1</Key><BaseScoutCost>100</BaseScoutCost><AddScoutCost>50</AddScoutCost><BaseScoutMoveSpeed>1.5</BaseScoutMoveSpeed><BaseCartMoveSpeed>1</BaseCartMoveSpeed></RealmData>");
        // The player's auction house is level 1, so this row sets the cart: it holds 20,000, and a
        // fee of 0.24 shows as "24.0%" and leaves 76% to be delivered.
        Import(tables.AuctionHouse, "<AuctionHouseData><Key>2001</Key><Level>1</Level><TransportFeeRate>0.24</TransportFeeRate><TransportVolume>20000</TransportVolume></AuctionHouseData>");
        // Food and wood are the resources known from the start. Treasure rows refer to them by
        // PointDataKey; the iron row, 10003, is imported by the test that needs it.
        Import(
            tables.Point,
            "<PointData><Key>10001</Key><Type>Resource</Type><Weight>1</Weight><SubType>Food</SubType></PointData>",
            "<PointData><Key>10002</Key><Type>Resource</Type><Weight>1</Weight><SubType>Wood</SubType></PointData>");
        // Ties the realm row above to the players: RealmDataKey 1 names that row, and User gives
        // each user KingdomInstanceId 1.
        Managers.KingdomManager.Upsert([new KingdomDataRecord { InstanceId = 1, RealmDataKey = 1 }]);
        Managers.UserManager.Upsert(
        [
            User(Me, MyAlliance, "ME"),
            User(Ally, MyAlliance, "ME"),
            User(Enemy, 66, "EN"),
            User(Lone, 0, null),
        ]);
        // The levels matter as much as the places: against the player's level 5, the enemy's 7
        // raises the scout's price and the lone player's 3 leaves it at the base.
        Managers.CastleManager.Upsert(
        [
            Castle(21, Me, Home, 5),
            Castle(22, Ally, new Hex(510, 500), 5),
            Castle(23, Enemy, new Hex(520, 510), 7),
            Castle(24, Lone, new Hex(480, 490), 3),
        ]);
        // Tests take a building away by upserting the same InstanceId with Level 0, as with 33 for
        // the hall of war and 34 for the hall of alliance, so these ids have to stay in step with
        // them.
        Managers.BuildingManager.Upsert(
        [
            new BuildingDataRecord { InstanceId = 31, UserInstanceId = Me, BuildingLevelType = BuildingLevelType.WatchTower, Level = 1 },
            new BuildingDataRecord { InstanceId = 32, UserInstanceId = Me, BuildingLevelType = BuildingLevelType.AuctionHouse, Level = 1 },
            new BuildingDataRecord { InstanceId = 33, UserInstanceId = Me, BuildingLevelType = BuildingLevelType.HallOfWar, Level = 1 },
            new BuildingDataRecord { InstanceId = 34, UserInstanceId = Me, BuildingLevelType = BuildingLevelType.HallOfAlliance, Level = 1 },
        ]);
        // The stocks lie on either side of the cart's 20,000: 30,000 food is cut by the capacity,
        // 500 wood by the stock itself. A sent cart names these records by their InstanceId, 5002
        // and 5003.
        Managers.PointManager.Upsert(
        [
            new PointDataRecord { InstanceId = 5002, Key = ItemKey.Point.Food, Quantity = 30_000, UserInstanceId = Me },
            new PointDataRecord { InstanceId = 5003, Key = ItemKey.Point.Wood, Quantity = 500, UserInstanceId = Me },
        ]);
        // One Shout follows the whole batch of upserts. Tests that change records under an open
        // panel call it again before they expect the panel to react.
        Managers.Shout();
        _game.Scenes.Current!.Active<FieldSubScene>();
        // The change to the field takes effect as the game runs, so the constructor steps until
        // the sub scene is the current one; the tests may then open map windows at once.
        Assert.True(_game.RunUntil(() => _game.Scenes.Current!.ActiveSubScene is FieldSubScene));
    }

    public void Dispose() => _game.Dispose();

    private static UiSystem Windows => UiSystem.Instance!;

    private Managers Managers => _game.Game.Managers;

    /// <summary>
    /// The arrays are compared in order with ShownButtons, so a button moved within its row fails
    /// as well as one missing. The lone player's castle differs from the enemy's just by the
    /// alliance profile button, since there is no alliance to show.
    /// </summary>
    public static TheoryData<long, string[]> CastleCases => new()
    {
        { Me, [CastleInfo.EnterButton, MapSiteInfoWindow.BookmarkButton, CastleInfo.UpgradeButton, MapSiteInfoWindow.AllianceProfileButton] },
        { Ally, [CastleInfo.TransportButton, CastleInfo.ReinforcementButton, CastleInfo.ProfileButton, MapSiteInfoWindow.BookmarkButton, MapSiteInfoWindow.AllianceProfileButton] },
        { Enemy, [CastleInfo.AttackButton, CastleInfo.RallyButton, CastleInfo.ScoutButton, CastleInfo.ProfileButton, MapSiteInfoWindow.BookmarkButton, MapSiteInfoWindow.AllianceProfileButton] },
        { Lone, [CastleInfo.AttackButton, CastleInfo.RallyButton, CastleInfo.ScoutButton, CastleInfo.ProfileButton, MapSiteInfoWindow.BookmarkButton] },
    };

    [Theory]
    [MemberData(nameof(CastleCases))]
    public void A_castle_shows_the_actions_of_its_owners_relation_to_the_player(long owner, string[] buttons)
    {
        var panel = OpenCastle(owner);

        Assert.Equal(buttons, panel.ShownButtons);
        // ShownButtons is the panel's own account of itself. The loop takes the remaining names
        // from CastleInfo.Buttons and checks that their objects are inactive, so a button left on
        // screen but not reported is caught too.
        foreach (var hidden in CastleInfo.Buttons.Select(static b => b.Name).Except(buttons))
        {
            Assert.False(panel.Find<Engine.UI.RectTransform>(hidden)!.SceneObject.ActiveSelf, hidden);
        }
    }

    [Fact]
    public void A_castle_that_moves_while_its_panel_is_open_closes_the_panel()
    {
        OpenCastle(Enemy);

        // The same InstanceId, owner and level with a new tile: the move alone has to close the
        // panel.
        Managers.CastleManager.Upsert([Castle(23, Enemy, new Hex(540, 530), 7)]);
        Managers.Shout();

        Assert.True(_game.RunUntil(() => !Windows.IsVisible<CastleInfo>()));
    }

    /// <summary>
    /// A null gatherer means a free site; otherwise OpenSite puts squad 90 of that owner on it. An
    /// ally's site offers neither gathering nor scouting, and a free one has nobody to scout or to
    /// show a profile of.
    /// </summary>
    public static TheoryData<long?, string[]> SiteCases => new()
    {
        { null, [FieldDepotInfo.GatherButton, MapSiteInfoWindow.BookmarkButton] },
        { Me, [FieldDepotInfo.WithdrawButton, MapSiteInfoWindow.BookmarkButton, MapSiteInfoWindow.TroopInfoButton, MapSiteInfoWindow.AllianceProfileButton] },
        { Ally, [MapSiteInfoWindow.BookmarkButton, MapSiteInfoWindow.ProfileButton, MapSiteInfoWindow.AllianceProfileButton] },
        { Enemy, [FieldDepotInfo.GatherButton, FieldDepotInfo.ScoutButton, MapSiteInfoWindow.BookmarkButton, MapSiteInfoWindow.ProfileButton, MapSiteInfoWindow.AllianceProfileButton] },
    };

    [Theory]
    [MemberData(nameof(SiteCases))]
    public void A_resource_site_is_gathered_at_unless_the_player_or_an_ally_gathers_there_the_players_own_gatherer_is_called_home_and_another_players_scouted(long? gatherer, string[] buttons)
    {
        Assert.Equal(buttons, OpenSite(gatherer).ShownButtons);
    }

    [Theory]
    [InlineData(NoticePopup.OkButton, true)]
    [InlineData(NoticePopup.CancelButton, false)]
    public void The_players_gatherer_is_called_home_once_the_player_confirms(string answer, bool sent)
    {
        OpenSite(Me).Click(FieldDepotInfo.WithdrawButton);
        Assert.True(_game.RunUntil(() => Windows.IsVisible<NoticePopup>()), "no confirmation");

        // The filter picks the notice that is on screen, and Single makes the test fail if none or
        // two of them are showing.
        Windows.All.OfType<NoticePopup>().Single(w => w.SceneObject.ActiveInHierarchy).Click(answer);

        // RunUntil returns whether its condition came true, so one line serves both answers. A
        // request that should come gets up to 600, while a cancelled one is watched for a limit of
        // 10 and has to stay out. Squad 90 is the gatherer OpenSite created.
        Assert.Equal(sent, _game.RunUntil(() => Sent<HeroSquadInGatheringWithdraw>() is { SquadInstanceId: 90 }, sent ? 600 : 10));
        // The site's panel goes away after either answer, so cancelling does not bring the player
        // back to it.
        Assert.True(_game.RunUntil(() => !Windows.IsVisible<FieldDepotInfo>()));
    }

    /// <summary>
    /// Unlike a resource site, a camp has an owner in every row here. The enemy and the lone player
    /// are treated alike except for the alliance profile button, which needs an alliance.
    /// </summary>
    public static TheoryData<long, string[]> CampCases => new()
    {
        { Me, [OccupationInfo.WithdrawButton, MapSiteInfoWindow.BookmarkButton, MapSiteInfoWindow.TroopInfoButton, MapSiteInfoWindow.AllianceProfileButton] },
        { Ally, [MapSiteInfoWindow.BookmarkButton, MapSiteInfoWindow.ProfileButton, MapSiteInfoWindow.AllianceProfileButton] },
        { Enemy, [OccupationInfo.OccupyButton, OccupationInfo.ScoutButton, MapSiteInfoWindow.BookmarkButton, MapSiteInfoWindow.ProfileButton, MapSiteInfoWindow.AllianceProfileButton] },
        { Lone, [OccupationInfo.OccupyButton, OccupationInfo.ScoutButton, MapSiteInfoWindow.BookmarkButton, MapSiteInfoWindow.ProfileButton] },
    };

    [Theory]
    [MemberData(nameof(CampCases))]
    public void A_camp_is_called_home_by_its_owner_and_scouted_or_occupied_by_anyone_outside_the_alliance(long owner, string[] buttons)
    {
        Assert.Equal(buttons, OpenCamp(owner).ShownButtons);
    }

    [Fact]
    public void An_enemys_camp_is_occupied_through_the_march_window_with_the_camp_as_the_panel_saw_it()
    {
        var panel = OpenCamp(Enemy);
        // The owner changes alliance after the panel opened, and the panel redraws: the march still carries what the
        // panel saw when it opened.
        Managers.UserManager.Upsert([User(Enemy, 77, "TH")]);
        Managers.Shout();
        // A condition that is never true turns RunUntil into a plain wait of the given length.
        // Without it the click could come before the panel redrew with alliance 77, and the test
        // would prove nothing about what the panel remembered.
        _game.RunUntil(static () => false, 10);

        panel.Click(OccupationInfo.OccupyButton);

        Assert.True(_game.RunUntil(() => Windows.IsVisible<HeroSquadBuilderPopup>()), "no march window");
        var shown = UiParameterContainer.HeroSqaudBuilderDisplayInfo!;
        // The builder is the object that later plays the command, so its remembered values are
        // checked here and again on the command: 51 is the camp's InstanceId, 66 the owner's
        // alliance at opening, not the 77 set since.
        var target = Assert.IsType<TileMarchTarget>(shown.iBuilder);
        Assert.Equal((new Hex(507, 493), true, 51L, 66L), (shown.Hex, shown.IsBattle, target.BeforeTargetInstanceId, target.BeforeTargetAllianceInstanceId));
        // The owner's power is not known here: the window shows neither a figure nor its caption.
        var window = Windows.All.OfType<HeroSquadBuilderPopup>().Single(w => w.SceneObject.ActiveInHierarchy);
        // Gives the march window time to write its labels before they are read as blank.
        _game.RunUntil(static () => false, 2);
        Assert.Equal((string.Empty, string.Empty), (Label(window, "sys_target_count"), Label(window, "sys_target_count_description")));

        // Calls the builder's command directly instead of pressing the march window's own button,
        // so the test needs no heroes or troops chosen.
        target.PlayAttackCommand();

        var played = Assert.IsType<TileDeploy>(CommandSystem.Instance!.ActiveCommand);
        // The old ids have to survive the step from target to command. The second argument is the
        // player's own user.
        Assert.Equal((new Hex(507, 493), My.User, 51L, 66L), (played.Tile!.Hex, played.Arguments[1], played.BeforeTargetInstanceId, played.BeforeTargetAllianceInstanceId));
    }

    /// <summary>
    /// A gathered site counts down what is left by the gatherer's yield in whole units (a yield below one a second
    /// too) and tells the march's time left; with nothing the march could carry, the amount line never takes the
    /// time line's place.
    /// </summary>
    [Theory]
    // 8 s after the march set out, of 5,000.
    [InlineData("2", "4,984")]
    [InlineData("0.5", "4,996")]
    public void A_gathered_sites_panel_follows_the_gatherers_clock(string yieldPerSecond, string left)
    {
        // The expected amounts carry a comma for thousands, which depends on the culture, so the
        // whole test runs under en-US.
        InEnglish(() =>
        {
            // OpenSite below names this row as 901. Its PointDataKey 10001 makes the site hold
            // food, and the yield differs from case to case.
            Import(DataManager.Instance!.DataCaches.Treasure, "<TreasureData><Key>901</Key><Level>1</Level><PointDataKey>10001</PointDataKey><HarvestQuantityPerSecond>" + yieldPerSecond + "</HarvestQuantityPerSecond></TreasureData>");
            // The host reads no text tables: the lines' two texts are given here, so that their figures show.
            LocaleStringSystem.Instance!.Cache.Upsert("$str_ui_remain_resource", "Left: {0}");
            LocaleStringSystem.Instance.Cache.Upsert(FieldDepotInfo.TimeLeftKey, "Time left");
            var panel = OpenSite(Enemy, dataKey: 901);
            // Squad stamps the march's start inside OpenSite, slightly before this moment, so the
            // march is a little older than the time counted from here.
            var started = TimeHelper.UtcNow;

            // Past the lines' first turn at 3 s the time line stays, as it does at 8 s, past their second.
            Assert.True(_game.RunUntil(() => TimeHelper.UtcNow - started >= TimeSpan.FromSeconds(4.5)));
            _game.RunUntil(() => false, 2);
            // Squad gives the march one hour, so after 4.5 s some 59:55 are left. The seconds are
            // left out of the comparison because they depend on how long the steps took.
            Assert.StartsWith("Time left : 59:", LineText(panel, 3), StringComparison.Ordinal);
            Assert.True(_game.RunUntil(() => TimeHelper.UtcNow - started >= TimeSpan.FromSeconds(8)));
            _game.RunUntil(() => false, 2);

            // At 2 a second, 8 seconds take 16 from 5,000 and leave 4,984; at 0.5 they take 4 and
            // leave 4,996.
            Assert.Equal("Left: " + left, LineText(panel, 1));
            Assert.StartsWith("Time left : 59:", LineText(panel, 3), StringComparison.Ordinal);
        });
    }

    /// <summary>
    /// A gatherer that carries more than the site holds, read each whole second of its march: the amount gathered
    /// counts up to the site's 20 only, the two progress lines turn every 3 seconds, and what is left stops at nothing
    /// once the yield (2 a second) has passed it.
    /// </summary>
    [Fact]
    public void A_carrying_gatherers_panel_turns_its_lines_and_counts_no_more_than_the_site_holds()
    {
        InEnglish(() =>
        {
            // With 2 a second the site's 20 are used up after 10 seconds, so the readings at 2,
            // 4.5 and 7.5 s fall before that point and the one at 11.5 s after it.
            Import(DataManager.Instance!.DataCaches.Treasure, "<TreasureData><Key>901</Key><Level>1</Level><PointDataKey>10001</PointDataKey><HarvestQuantityPerSecond>2</HarvestQuantityPerSecond></TreasureData>");
            TableRows.Import(DataManager.Instance.DataCaches.Troop, TableRows.Row<TroopData>(1001, "<Loadage>10</Loadage><Tier>1</Tier><TroopCategory>Infantry</TroopCategory><TroopType>InfantryLight</TroopType>"));
            LocaleStringSystem.Instance!.Cache.Upsert("$str_ui_remain_resource", "Left: {0}");
            LocaleStringSystem.Instance.Cache.Upsert(FieldDepotInfo.TimeLeftKey, "Time left");
            LocaleStringSystem.Instance.Cache.Upsert(FieldDepotInfo.HarvestedKey, "Gathered");
            // 100 footmen carry 1,000 of the site's 20.
            Managers.DivisionManager.Upsert([new DivisionDataRecord
            {
                // The troops are tied to squad 90, which OpenSite creates a few lines later; its
                // Shout then covers both records. Without this division the march carries nothing,
                // and the "Gathered" line could not be tested.
                InstanceId = 95, UserInstanceId = Enemy, OwnerType = DivisionOwnerType.HeroSquad, OwnerInstanceId = 90, CurrentOwnerType = DivisionOwnerType.HeroSquad, CurrentOwnerInstanceId = 90,
                Troops = [new DivisionTroop { DataKey = 1001, Count = 100 }],
            }]);
            var panel = OpenSite(Enemy, dataKey: 901, quantity: 20);
            var started = TimeHelper.UtcNow;

            (string Left, string Progress) At(double seconds)
            {
                // The seconds are counted from the common start rather than from the previous
                // call, so the waits do not add up. The larger limit of 1200 leaves room for the
                // longest reading.
                Assert.True(_game.RunUntil(() => TimeHelper.UtcNow - started >= TimeSpan.FromSeconds(seconds), 1200));
                _game.RunUntil(() => false, 2);
                return (LineText(panel, 1), LineText(panel, 3));
            }

            // At 2 s the first turn of 3 seconds still shows the time left, and 2 × 2 = 4 gathered
            // leaves 16.
            var first = At(2);
            Assert.Equal("Left: 16", first.Left);
            Assert.StartsWith("Time left : 59:5", first.Progress, StringComparison.Ordinal);
            // Whole seconds count: 4.5 s is read as 4, so 8 are gathered and 12 left, not 9 and
            // 11. The progress line is in its second turn, from 3 to 6 s.
            Assert.Equal(("Left: 12", "Gathered : 8 / 20"), At(4.5));
            // In the third turn, from 6 to 9 s, the time is back; 7 whole seconds have taken 14 of
            // the 20.
            var back = At(7.5);
            Assert.Equal("Left: 6", back.Left);
            Assert.StartsWith("Time left : 59:5", back.Progress, StringComparison.Ordinal);
            // Eleven seconds would yield 22, more than the 20 there, so the amount gathered stops
            // at 20 and the amount left at 0 instead of -2.
            Assert.Equal(("Left: 0", "Gathered : 20 / 20"), At(11.5));
        });
    }

    [Fact]
    public void A_free_sites_panel_tells_the_players_yield_an_hour()
    {
        Import(DataManager.Instance!.DataCaches.Treasure, "<TreasureData><Key>901</Key><Level>1</Level><PointDataKey>10001</PointDataKey><HarvestQuantityPerSecond>2</HarvestQuantityPerSecond></TreasureData>");

        InEnglish(() => Assert.Equal("7,200 / H", LineText(OpenSite(gatherer: null, dataKey: 901), 3)));
    }

    [Fact]
    public void A_sites_panel_closes_once_the_site_is_emptied()
    {
        var panel = OpenSite(Enemy);

        // The same site 41 with nothing left. The gatherer is still named as its owner, so it is
        // the empty quantity and not a departed squad that closes the panel.
        Managers.TreasureManager.Upsert([new TreasureDataRecord { InstanceId = 41, Hex = new Hex(506, 506), Quantity = 0, OwnerHeroSquadInstanceId = 90 }]);
        Managers.Shout();

        Assert.True(_game.RunUntil(() => !Windows.IsVisible<FieldDepotInfo>()));
        // Checks the window's object as well as its visibility, so the panel must really be off
        // the screen.
        Assert.False(panel.SceneObject.ActiveInHierarchy);
    }

    [Theory]
    // The player's castle is at level 5: food is open to it, iron only from level 15.
    [InlineData(10001L, null)]
    [InlineData(10003L, "15")]
    public void Gathering_a_resource_the_castle_is_too_low_for_is_told_before_the_march_window_opens(long point, string? level)
    {
        Import(DataManager.Instance!.DataCaches.Treasure, "<TreasureData><Key>900</Key><Level>1</Level><PointDataKey>" + point + "</PointDataKey></TreasureData>");
        Import(DataManager.Instance!.DataCaches.Point, "<PointData><Key>10003</Key><Type>Resource</Type><Weight>1</Weight><SubType>Iron</SubType></PointData>");
        // Row 900 is what links the site to the resource under test. With the default data key of
        // 0 the site would not name either of the two points.
        var panel = OpenSite(gatherer: null, dataKey: 900);

        panel.Click(FieldDepotInfo.GatherButton);

        // Food has to open the march window within 600; for iron the window has to stay away for
        // 10.
        Assert.Equal(level is null, _game.RunUntil(() => Windows.IsVisible<HeroSquadBuilderPopup>(), level is null ? 600 : 10));
        if (level is not null)
        {
            // LocaleStringKey holds the finished text here, not a key: the level has already been
            // put in place of {0}. The expected value is therefore built the same way.
            Assert.Equal(LocaleStringSystem.Text(TreasureVisit.CastleLevelKey).Replace("{0}", level, StringComparison.Ordinal), UiParameterContainer.LocaleStringKey);
        }
    }

    [Theory]
    [InlineData(Enemy, CastleInfo.AttackButton, 66L)]
    public void A_castles_march_carries_the_castle_as_the_panel_saw_it_when_it_opened(long owner, string button, long seenAlliance)
    {
        // The panel is opened while the owner is still in alliance 66, and that is the moment
        // whose values the command has to carry.
        var panel = OpenCastle(owner);
        // The owner leaves for another alliance while the panel stays open and redraws: the march must still carry
        // what the player saw, so that its command can tell the target changed.
        Managers.UserManager.Upsert([User(owner, 77, "TH")]);
        Managers.Shout();
        _game.RunUntil(static () => false, 10);

        panel.Click(button);

        Assert.True(_game.RunUntil(() => Windows.IsVisible<HeroSquadBuilderPopup>()), "no march window");
        UiParameterContainer.HeroSqaudBuilderDisplayInfo!.iBuilder!.PlayAttackCommand();
        // Looked up again after the command was played. The castle's id and tile have not changed,
        // so just the alliance can tell an old value from a new one.
        var castle = Managers.CastleManager.FindByUser(owner)!;
        var played = CommandSystem.Instance!.ActiveCommand;
        // Takes the three remembered values out of the command by its type. Any other command, or
        // none, fails with its name instead of a bare cast error.
        var seen = played switch
        {
            CastleAttack attack => (attack.BeforeTargetInstanceId, attack.BeforeTargetAllianceInstanceId, attack.BeforeHex),
            _ => throw new Xunit.Sdk.XunitException("no castle march played: " + played),
        };
        // The expected alliance is 66 from the test's data; a command that read the owner's
        // alliance at the click would carry 77.
        Assert.Equal((castle.Record.InstanceId, seenAlliance, castle.Hex), seen);
    }

    [Fact]
    public void A_bare_tile_is_occupied_and_a_tile_the_players_march_holds_calls_it_home()
    {
        // The tile comes from the manager by its coordinates, with no camp or march on it yet, and
        // is handed to the panel in UiParameterContainer.
        var tile = Managers.TileManager.FindByHex(new Hex(505, 495))!;
        UiParameterContainer.Tile = tile;
        var panel = Windows.Open<EmptyTileInfo>()!;
        Assert.True(_game.RunUntil(() => panel.ShownButtons.Count > 0));
        Assert.Equal([EmptyTileInfo.OccupyButton, EmptyTileInfo.RelocateButton, MapSiteInfoWindow.BookmarkButton], panel.ShownButtons);

        // The open panel is kept and the player's squad 81 appears on its tile, so this checks the
        // change from one set of buttons to the other, not just a fresh opening.
        Managers.HeroSquadManager.Upsert([Squad(81, Me, tile.Hex, SchedulePlayPurposeType.Occupation)]);
        Managers.Shout();
        // Waits for the complete new list before clicking, since the withdraw button is not among
        // the first three.
        Assert.True(_game.RunUntil(() => panel.ShownButtons.SequenceEqual([EmptyTileInfo.WithdrawButton, MapSiteInfoWindow.BookmarkButton])));

        panel.Click(EmptyTileInfo.WithdrawButton);
        Assert.True(_game.RunUntil(() => Sent<SquadWorldUndeployStart>() is not null));
        Assert.Equal(81, Sent<SquadWorldUndeployStart>()!.HeroSquadInstanceId);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_bare_tile_starts_the_castle_move_there_unless_a_march_of_the_player_is_out(bool marchOut)
    {
        if (marchOut)
        {
            // The march stands at (530, 530), well away from the tile shown, so it is the march
            // being out that stops the move, not anything on the tile.
            Managers.HeroSquadManager.Upsert([Squad(82, Me, new Hex(530, 530), SchedulePlayPurposeType.Occupation)]);
            Managers.Shout();
        }

        UiParameterContainer.Tile = Managers.TileManager.FindByHex(new Hex(505, 495))!;
        var panel = Windows.Open<EmptyTileInfo>()!;
        Assert.True(_game.RunUntil(() => panel.ShownButtons.Count > 0));

        panel.Click(EmptyTileInfo.RelocateButton);

        // The pattern asks for a live migration command aimed at the tile shown; a command for
        // another tile would not count.
        Assert.Equal(!marchOut, _game.RunUntil(() => CommandSystem.Instance!.ActiveCommand is CastleMigration { Alive: true, Hex: { X: 505, Y: 495 } }, marchOut ? 10 : 600));
        // Both sides are booleans, so the line also proves that the notice about marches is not
        // told when the move does start.
        Assert.Equal(marchOut, UiParameterContainer.LocaleStringKey == InventoryPopup.MarchesOutKey);
    }

    [Fact]
    public void The_bookmark_button_offers_a_bookmark_of_the_shown_objects_tile_under_its_title_and_closes_the_panel()
    {
        var panel = OpenSite(gatherer: null);
        // Read before the click, because the button closes the panel.
        var title = panel.Find<Engine.UI.TextLabel>(MapSiteTemplates.TitleText)!.Text;

        panel.Click(MapSiteInfoWindow.BookmarkButton);
        // A single step, not a wait: the bookmark popup has to be open and the panel closed right
        // after it.
        _game.Host.Step();

        Assert.True(Windows.IsVisible<BookmarkRegisterPopup>());
        Assert.Equal(new System.Numerics.Vector2(506, 506), UiParameterContainer.SelectedBookmarkCoordinate2D);
        // The name offered is the title after BookmarkTitle.Clean, not the label's text as it
        // stands, so both are passed through the same method here.
        Assert.Equal(BookmarkTitle.Clean(title), UiParameterContainer.SelectedBookmarkName);
        Assert.False(panel.IsOpen);
    }

    /// <summary>
    /// The three shielded rows differ from their unshielded partners just in the shield, so the
    /// notice can come from nothing else. Each action has its own text for the refusal.
    /// </summary>
    public static TheoryData<long, bool, string, string?> CastleActions => new()
    {
        // owner, the castle shielded, button, the notice told (none: the next window opens)
        { Enemy, false, CastleInfo.AttackButton, null },
        { Enemy, true, CastleInfo.AttackButton, "$str_ui_msg_protect_effect_impossible_attack" },
        { Enemy, true, CastleInfo.ScoutButton, "$str_ui_msg_protect_effect_impossible_scout" },
        { Enemy, true, CastleInfo.RallyButton, "$str_ui_msg_protect_effect_impossible_rally" },
        { Enemy, false, CastleInfo.RallyButton, null },
        { Enemy, false, CastleInfo.ScoutButton, null },
        { Ally, false, CastleInfo.ReinforcementButton, null },
        { Ally, false, CastleInfo.TransportButton, null },
    };

    [Theory]
    [MemberData(nameof(CastleActions))]
    public void A_castle_action_opens_its_window_or_tells_why_not(long owner, bool shielded, string button, string? notice)
    {
        var panel = OpenCastle(owner, shielded);

        panel.Click(button);

        if (notice is not null)
        {
            // A refusal is told during the click itself, so nothing is stepped before the notice
            // is read.
            Assert.Equal(notice, UiParameterContainer.LocaleStringKey);
            Assert.False(Windows.IsVisible<HeroSquadBuilderPopup>());
            return;
        }

        // Maps the button to the window it should open. The last arm stands for the attack, whose
        // march window is the one looked for.
        Assert.True(_game.RunUntil(() => button switch
        {
            CastleInfo.ScoutButton => Windows.IsVisible<ScoutConfirmPopupEnemyCastle>(),
            CastleInfo.TransportButton => Windows.IsVisible<TransportPopup>(),
            CastleInfo.RallyButton => Windows.IsVisible<RallyPopup>(),
            CastleInfo.ReinforcementButton => Windows.IsVisible<ReinforcementStatus>(),
            _ => Windows.IsVisible<HeroSquadBuilderPopup>(),
        }));
        // The castle's panel gives way to the next window instead of staying behind it.
        Assert.False(Windows.IsVisible<CastleInfo>());
        if (button is CastleInfo.AttackButton)
        {
            var shown = UiParameterContainer.HeroSqaudBuilderDisplayInfo!;
            Assert.Equal((true, Managers.CastleManager.FindByUser(owner)!.Hex), (shown.IsBattle, shown.Hex));
        }
    }

    [Fact]
    public void Without_an_alliance_the_player_is_told_that_rallies_and_carts_need_one()
    {
        // Upserts the player's own user without an alliance before the panel opens. The enemy is
        // still outside it, so the rally button is offered and the refusal comes from the click.
        Managers.UserManager.Upsert([User(Me, 0, null)]);
        Managers.Shout();
        var panel = OpenCastle(Enemy);

        panel.Click(CastleInfo.RallyButton);

        Assert.Equal("$str_ui_no_alliance_rally_attack", UiParameterContainer.LocaleStringKey);
    }

    /// <summary>
    /// The first and last rows scout the same castle for the same 250; just the food differs,
    /// 30,000 against 200, so the last one isolates the lack of food.
    /// </summary>
    public static TheoryData<long, int, long, string?> Scouts => new()
    {
        // owner, food held, cost shown, the notice of the confirmation (none: the scout is sent)
        // The realm's scout costs 100 below the player's level 5 and 50 more a level from it: level 7 costs 250.
        { Enemy, 30_000, 250, null },
        { Lone, 30_000, 100, null },
        { Enemy, 200, 250, "$str_ui_msg_impossible_scout_cost" },
    };

    [Theory]
    [MemberData(nameof(Scouts))]
    public void The_scout_confirmation_shows_the_food_cost_and_the_time_and_sends_the_scout_when_the_food_is_there(long owner, int food, long cost, string? notice)
    {
        // Replaces the food record set up by the constructor, under the same InstanceId 5002, with
        // the stock of this case.
        Managers.PointManager.Upsert([new PointDataRecord { InstanceId = 5002, Key = ItemKey.Point.Food, Quantity = food, UserInstanceId = Me }]);
        Managers.Shout();
        var castle = Managers.CastleManager.FindByUser(owner)!;
        OpenCastle(owner).Click(CastleInfo.ScoutButton);
        Assert.True(_game.RunUntil(() => Windows.IsVisible<ScoutConfirmPopupEnemyCastle>()));
        var confirm = Windows.All.OfType<ScoutConfirmPopupEnemyCastle>().Single();
        _game.RunUntil(() => false, 2);

        // Both castles lie √250 ≈ 15.81 tiles away; the realm's scouts go 1.5 tiles a minute: 10.54 minutes, 632.5 s,
        // written as every time of the client is, minutes and seconds below an hour.
        Assert.Equal((cost, UiHelper.ConvertQuantityToString(cost, 6), "10:32"), (confirm.Cost, Label(confirm, ScoutConfirmPopup.CostText), Label(confirm, ScoutConfirmPopup.TimeText)));
        // The cost turns to the danger colour as soon as the food falls short, before anything is
        // pressed.
        Assert.Equal(food < cost ? UiLook.Danger : UiLook.Text, confirm.Find<Engine.UI.TextLabel>(ScoutConfirmPopup.CostText)!.Color);

        confirm.Click(ScoutConfirmPopup.ScoutButton);

        // The confirmation can be pressed even when the food is short: the click tells the notice,
        // and after a few more steps no scout may have reached the server.
        if (notice is not null)
        {
            Assert.Equal(notice, UiParameterContainer.LocaleStringKey);
            _game.RunUntil(() => false, 5);
            Assert.Null(Sent<SquadWorldCastleScout>());
            return;
        }

        Assert.True(_game.RunUntil(() => Sent<SquadWorldCastleScout>() is not null));
        Assert.Equal(castle.Record.Hex, Sent<SquadWorldCastleScout>()!.TargetHex);
        // The success is told when the server's reply arrives, which takes some steps after the
        // request was recorded; hence a second wait.
        Assert.True(_game.RunUntil(() => UiParameterContainer.LocaleStringKey == ScoutCommand.SuccessKey), "the success was not told on the reply");
    }

    [Theory]
    // The enemy's castle (level 7) is on the map: two levels above the player's, three steps of 50 over the base.
    [InlineData(Enemy, 250L)]
    // A player whose castle the client has not seen: the base cost, the least the server charges.
    [InlineData(7005L, 100L)]
    public void A_camps_scout_is_priced_by_its_owners_castle_and_by_the_base_cost_while_that_castle_is_unseen(long owner, long cost)
    {
        // The camp's panel itself is not used further. It is opened for what the helper leaves
        // behind: the camp's record and its tile in UiParameterContainer.
        OpenCamp(owner);

        // Opened directly rather than through the scout button, so that just the pricing is under
        // test.
        var confirm = Windows.Open<ScoutConfirmPopupEnemyOccupationSquad>()!;
        _game.RunUntil(() => false, 2);
        Assert.Equal((cost, UiHelper.ConvertQuantityToString(cost, 6)), (confirm.Cost, Label(confirm, ScoutConfirmPopup.CostText)));
    }

    [Theory]
    [InlineData(NoticePopup.OkButton, true)]
    [InlineData(NoticePopup.CancelButton, false)]
    public void A_scout_from_the_players_shielded_castle_waits_for_the_player_to_give_the_shield_up(string answer, bool sent)
    {
        // The shield is set on the player's own castle, not the target's. An enemy's shield
        // forbids the scout; one's own merely asks to be given up first.
        Managers.CastleManager.FindByUser(Me)!.Record.ShieldExpireTime = TimeHelper.UtcNow.AddHours(1);
        OpenCastle(Enemy).Click(CastleInfo.ScoutButton);
        Assert.True(_game.RunUntil(() => Windows.IsVisible<NoticePopup>()), "no confirmation of the shield's loss");
        Assert.False(Windows.IsVisible<ScoutConfirmPopupEnemyCastle>());

        Windows.All.OfType<NoticePopup>().Single(w => w.SceneObject.ActiveInHierarchy).Click(answer);
        Assert.True(_game.RunUntil(() => !Windows.IsVisible<CastleInfo>()), "the castle's panel stayed");
        // The confirmation follows the accepted notice within 100; after a cancel it has to stay
        // away for 10.
        Assert.Equal(sent, _game.RunUntil(() => Windows.IsVisible<ScoutConfirmPopupEnemyCastle>(), sent ? 100 : 10));
        if (sent)
        {
            // The player gave the shield up once: the confirmation sends at once, without asking again.
            Windows.All.OfType<ScoutConfirmPopupEnemyCastle>().Single().Click(ScoutConfirmPopup.ScoutButton);
            Assert.True(_game.RunUntil(() => Sent<SquadWorldCastleScout>() is not null, 600), "no scout sent");
            Assert.False(Windows.IsVisible<NoticePopup>());
        }
    }

    /// <summary>
    /// Each pair of rows sits on either side of a limit, which belongs to the longer band: 3,600 s
    /// needs no warning, 3,599 to 1,800 s gets the one-hour text, 1,799 to 900 s the 30-minute one,
    /// 899 to 300 s the 15-minute one and 299 to 1 s the 5-minute one. At 0 there is no warning
    /// again.
    /// </summary>
    [Theory]
    [InlineData(3600, null)]
    [InlineData(3599, "$str_ui_msg_progress_rally_effective_time_1hour")]
    [InlineData(1800, "$str_ui_msg_progress_rally_effective_time_1hour")]
    [InlineData(1799, "$str_ui_msg_progress_rally_effective_time_30min")]
    [InlineData(900, "$str_ui_msg_progress_rally_effective_time_30min")]
    [InlineData(899, "$str_ui_msg_progress_rally_effective_time_15min")]
    [InlineData(300, "$str_ui_msg_progress_rally_effective_time_15min")]
    [InlineData(299, "$str_ui_msg_progress_rally_effective_time_5min")]
    [InlineData(1, "$str_ui_msg_progress_rally_effective_time_5min")]
    [InlineData(0, null)]
    public void A_stronghold_rally_with_less_than_an_hour_left_is_warned_by_the_time_left(int seconds, string? warning) =>
        Assert.Equal(warning, StrongholdInfo.RemainWarningKey(TimeSpan.FromSeconds(seconds)));

    /// <summary>
    /// A null answer means that no warning is expected. 600 s falls below the hour, so the player
    /// is asked first, and just an OK leads on to the popup.
    /// </summary>
    [Theory]
    [InlineData(7200, null, true)]
    [InlineData(600, NoticePopup.OkButton, true)]
    [InlineData(600, NoticePopup.CancelButton, false)]
    public void A_stronghold_rally_opens_its_popup_at_once_with_an_hour_left_and_otherwise_after_the_warning_is_accepted(int seconds, string? answer, bool opened)
    {
        var panel = OpenStronghold(seconds);

        panel.Click(StrongholdInfo.AttackButton);
        if (answer is not null)
        {
            Assert.True(_game.RunUntil(() => Windows.IsVisible<NoticePopup>()), "no warning of the time left");
            Assert.False(Windows.IsVisible<StrongholdRallyPopup>());
            Windows.All.OfType<NoticePopup>().Single(w => w.SceneObject.ActiveInHierarchy).Click(answer);
        }

        Assert.Equal(opened, _game.RunUntil(() => Windows.IsVisible<StrongholdRallyPopup>(), opened ? 600 : 10));
        // The panel stays beside the popup only when no warning was needed.
        Assert.Equal(answer is null, _game.RunUntil(() => Windows.IsVisible<StrongholdInfo>(), 1));
    }

    [Theory]
    [InlineData("no alliance", StrongholdInfo.NoAllianceKey)]
    [InlineData("no hall of war", StrongholdInfo.NoHallOfWarKey)]
    public void Attacking_a_stronghold_is_refused_in_order_and_the_panel_closes(string standing, string notice)
    {
        // The panel opens while everything is in order and the condition is taken away afterwards,
        // so the refusal must come from a check made at the click.
        var panel = OpenStronghold(7200);
        if (standing == "no alliance")
        {
            Managers.UserManager.Upsert([User(Me, 0, null)]);
        }
        else if (standing == "no hall of war")
        {
            // Level 0 under the same InstanceId stands for a hall that is not there.
            Managers.BuildingManager.Upsert([new BuildingDataRecord { InstanceId = 33, UserInstanceId = Me, BuildingLevelType = BuildingLevelType.HallOfWar, Level = 0 }]);
        }

        Managers.Shout();
        // Clears what an earlier window may have left, so the notice found after the click belongs
        // to this click.
        UiParameterContainer.LocaleStringKey = null;
        panel.Click(StrongholdInfo.AttackButton);
        _game.Host.StepFrames(2);

        Assert.Equal(notice, UiParameterContainer.LocaleStringKey);
        Assert.False(panel.IsOpen);
        // A player without an alliance is also led to the alliance window; the missing hall of war
        // gets the notice alone.
        Assert.Equal(standing == "no alliance", Windows.IsVisible<AllianceInitialPopup>());
        Assert.False(Windows.IsVisible<StrongholdRallyPopup>());
    }

    [Fact]
    public void The_stronghold_panel_shows_its_row_and_the_rewards_of_its_set_in_the_listed_order()
    {
        Import(
            DataManager.Instance!.DataCaches.Stronghold,
            "<StrongholdData><Key>1</Key><ActionPointCost>10</ActionPointCost><DisplayName>Orc Fort</DisplayName><Level>3</Level><Power>1234567</Power><RewardModuleSetId>2</RewardModuleSetId><StrongholdIconPath>monster/thumbnail/orc_stronghold</StrongholdIconPath></StrongholdData>");
        // The middle link of the chain to the rewards: the stronghold's RewardModuleSetId 2 finds
        // this row by its SetId, and its RewardRandomSetId 8 finds the rows below.
        Import(DataManager.Instance.DataCaches.RewardModule, "<RewardModuleData><Key>1</Key><SetId>2</SetId><RewardRandomSetId>8</RewardRandomSetId><Quantity>1</Quantity></RewardModuleData>");
        // Of the four rows, 2 is dropped for its type None and 3 for its quantity of 0. Rows 1 and
        // 4 are left, in the order listed.
        Import(
            DataManager.Instance.DataCaches.RewardRandom,
            "<RewardRandomData><Key>1</Key><SetId>8</SetId><Type>Point</Type><Quantity>50</Quantity><RewardId>10001</RewardId></RewardRandomData>",
            "<RewardRandomData><Key>2</Key><SetId>8</SetId><Type>None</Type><Quantity>5</Quantity><RewardId>10001</RewardId></RewardRandomData>",
            "<RewardRandomData><Key>3</Key><SetId>8</SetId><Type>Point</Type><Quantity>0</Quantity><RewardId>10002</RewardId></RewardRandomData>",
            "<RewardRandomData><Key>4</Key><SetId>8</SetId><Type>Point</Type><Quantity>70</Quantity><RewardId>10002</RewardId></RewardRandomData>");

        var panel = OpenStronghold(7200);
        _game.Host.StepFrames(2);

        Assert.Equal("Lv.3 Orc Fort", panel.Find<Engine.UI.TextLabel>(StrongholdInfo.TitleText)!.Text);
        Assert.Equal("Lv.3", panel.Find<Engine.UI.TextLabel>(StrongholdInfo.LevelText)!.Text);
        // This test is not run under a fixed culture, so the expected power is formatted with
        // whatever culture is current.
        Assert.Equal(1234567L.ToString("N0", System.Globalization.CultureInfo.CurrentCulture), panel.Find<Engine.UI.TextLabel>(StrongholdInfo.PowerText)!.Text);
        Assert.Equal("10", panel.Find<Engine.UI.TextLabel>(StrongholdInfo.ActionPointCostText)!.Text);
        Assert.Equal([1L, 4L], MonsterInfo.Rewards(2).Select(static row => row.Key));
        Assert.Equal(2, panel.List.GetListedEntries<MonsterInfoRewardItem>(StrongholdInfo.RewardList).Count);
        // The tip starts hidden and is brought up by the button beside the attack time, so its
        // state is checked before and after the click.
        Assert.False(panel.IsActive<Engine.UI.Controls.Button>(StrongholdInfo.TipButton));
        panel.Click(StrongholdInfo.AttackTimeTipButton);
        Assert.True(panel.IsActive<Engine.UI.Controls.Button>(StrongholdInfo.TipButton));
    }

    [Fact]
    public void The_stronghold_panel_shows_its_tile_once_as_the_link_that_takes_the_player_there()
    {
        var panel = OpenStronghold(7200);
        _game.Host.StepFrames(2);

        // Searches all visible labels of the panel and not one by name, so a second place that
        // showed the coordinates would be found as well.
        var shown = panel.SceneObject.GetComponentsInChildren<Engine.UI.TextLabel>()
            .Where(static label => label.SceneObject.ActiveInHierarchy && label.Text.Contains("X:490", StringComparison.Ordinal)).ToList();
        var link = Assert.Single(shown);
        Assert.Equal("X:490 Y:515", link.Text);
        // The label must sit under a coordinate link, which is what makes it more than plain text.
        Assert.NotNull(link.SceneObject.GetComponentInParent<BaseCoordinateLink>());
    }

    [Fact]
    public void The_stronghold_panels_reward_cells_keep_their_square_from_the_left_with_their_texts_inside()
    {
        Import(
            DataManager.Instance!.DataCaches.Stronghold,
            "<StrongholdData><Key>1</Key><DisplayName>Orc Fort</DisplayName><Level>3</Level><RewardModuleSetId>2</RewardModuleSetId></StrongholdData>");
        Import(DataManager.Instance.DataCaches.RewardModule, "<RewardModuleData><Key>1</Key><SetId>2</SetId><RewardRandomSetId>8</RewardRandomSetId><Quantity>1</Quantity></RewardModuleData>");
        Import(
            DataManager.Instance.DataCaches.RewardRandom,
            "<RewardRandomData><Key>1</Key><SetId>8</SetId><Type>Point</Type><Quantity>2000</Quantity><RewardId>10001</RewardId></RewardRandomData>",
            "<RewardRandomData><Key>2</Key><SetId>8</SetId><Type>Point</Type><Quantity>2</Quantity><RewardId>10002</RewardId></RewardRandomData>");

        var panel = OpenStronghold(7200);
        _game.Host.StepFrames(3);

        // In the window's own units: the panel is drawn at the screen's scale.
        var list = panel.Find(StrongholdInfo.RewardList)!.GetComponent<Engine.UI.RectTransform>()!;
        // The ratio of the list's screen width to its own width. Dividing the cells' screen sizes
        // by it lets the expected figures hold at any screen size.
        var scale = list.GetScreenRect().Width / list.Rect.Width;
        var cells = panel.List.GetListedEntries<MonsterInfoRewardItem>(StrongholdInfo.RewardList)
            .Select(static row => row.SceneObject.GetComponent<Engine.UI.RectTransform>()!.GetScreenRect()).ToList();
        // Each cell is a square of 96, the first flush with the list's left edge. The second
        // starts at 104, which leaves a gap of 8.
        Assert.Equal([(96f, 96f, 0f), (96f, 96f, 104f)], cells.Select(cell => (
            MathF.Round(cell.Width / scale), MathF.Round(cell.Height / scale), MathF.Round((cell.X - list.GetScreenRect().X) / scale))));
        var first = panel.List.GetListedEntries<MonsterInfoRewardItem>(StrongholdInfo.RewardList)[0];
        var count = first.Find<Engine.UI.TextLabel>(MonsterInfoRewardItem.CountText)!;
        Assert.Equal("2,000", count.Text);
        // The count must have some width but no more than its cell's 96, so "2,000" cannot run
        // over into the next cell.
        Assert.InRange(count.RectTransform.Rect.Width, 1f, 96f);
        // A resource shows no value: the value text is hidden, and nothing stands behind it.
        Assert.False(first.Find(MonsterInfoRewardItem.ValueText)!.ActiveSelf);
        Assert.Null(first.Find("sys_item_value_bg"));
    }

    [Fact]
    public void The_stronghold_panels_bars_tell_its_power_beside_the_strongest_stronghold()
    {
        // OpenStronghold places the stronghold of row 1. Row 3 has no stronghold on the map; it is
        // in the table just to be the strongest that the bars compare with, four times the power
        // of row 1.
        Import(
            DataManager.Instance!.DataCaches.Stronghold,
            "<StrongholdData><Key>1</Key><Level>1</Level><Power>100000</Power></StrongholdData>",
            "<StrongholdData><Key>3</Key><Level>3</Level><Power>400000</Power></StrongholdData>");

        var panel = OpenStronghold(7200);

        Assert.Equal((600f, 700f, 700f), (Value(StrongholdInfo.AttackSlider), Value(StrongholdInfo.DefenseSlider), Value(StrongholdInfo.LifeSlider)));

        float Value(string slider) => panel.Find<Engine.UI.Controls.Slider>(slider)!.Value;
    }

    // The window follows the stronghold's map point (world y 5 or -5 lies about 300 px below or above the middle).
    [Theory]
    [InlineData(0f)]
    [InlineData(5f)]
    [InlineData(-5f)]
    [InlineData(50f)]
    public void The_stronghold_panel_stays_inside_the_screen_wherever_the_stronghold_stands(float worldY)
    {
        // The position reaches the window through StrongholdBuddy, so no camera movement is needed
        // to put the stronghold near an edge or, with 50, far beyond it.
        var panel = OpenStronghold(7200, new System.Numerics.Vector3(0f, worldY, 0f));
        _game.Host.StepFrames(3);

        var screen = panel.SceneObject.Parent!.GetComponent<Engine.UI.RectTransform>()!.GetScreenRect();
        // Measures the scroll view that holds the panel's content, against the rectangle of the
        // window's parent as the screen.
        var shown = panel.Find<Engine.UI.RectTransform>(StrongholdInfo.ScrollView)!.GetScreenRect();
        Assert.True(shown.XMin >= screen.XMin && shown.XMax <= screen.XMax && shown.YMin >= screen.YMin && shown.YMax <= screen.YMax, $"the panel {shown} leaves the screen {screen}");
    }

    /// <summary>
    /// The four rows cover both orders and both states of the flag: a stronghold beyond the
    /// reference gives true, and the flag turns the result round. With 10 against 5 that is true
    /// without the flag and false with it.
    /// </summary>
    [Theory]
    [InlineData(10f, 5f, false, true)]
    [InlineData(5f, 10f, false, false)]
    [InlineData(10f, 5f, true, false)]
    [InlineData(5f, 10f, true, true)]
    public void The_stronghold_bubble_stands_away_from_it_and_a_targeting_command_turns_the_side_round(float stronghold, float reference, bool possible, bool far) =>
        Assert.Equal(far, StrongholdInfo.FarSide(stronghold, reference, possible));

    public static TheoryData<string, string?> StrongholdRallyCases => new()
    {
        // what stands when the popup's start is pressed, the notice told (none: the march window opens)
        { "nothing in the way", null },
        { "no hall of alliance", RallyStartPopup.NoHallOfAllianceKey },
        { "a rally the player leads on it", StrongholdRallyPopup.SameTargetKey },
        { "an alliance rally the player's march joined on it", StrongholdRallyPopup.SameTargetKey },
        { "an alliance rally on it without the player's marches", null },
        { "a rally the player leads elsewhere", null },
    };

    [Theory]
    [MemberData(nameof(StrongholdRallyCases))]
    public void A_stronghold_rally_is_refused_without_the_halls_or_when_the_player_already_rallies_on_it(string standing, string? notice)
    {
        // The stronghold's panel is opened before the obstacle is set up, and its attack button
        // still has to open the popup in every case. The refusals belong to the popup's own OK
        // button.
        var stronghold = OpenStronghold(7200);
        var rallies = new List<RallyDataRecord>();
        switch (standing)
        {
            case "no hall of alliance":
                Managers.BuildingManager.Upsert([new BuildingDataRecord { InstanceId = 34, UserInstanceId = Me, BuildingLevelType = BuildingLevelType.HallOfAlliance, Level = 0 }]);
                break;
            case "a rally the player leads on it":
                rallies.Add(new RallyDataRecord { InstanceId = 71, UserInstanceId = Me, AllianceInstanceId = MyAlliance, TargetHex = StrongholdHex });
                break;
            case "an alliance rally the player's march joined on it":
                Managers.HeroSquadManager.Upsert([Squad(92, Me, Home, SchedulePlayPurposeType.RallyStrongholdJoin)]);
                // Ally 7002 leads this rally, but squad 92, which the line above gives to the
                // player, is among those joined. That counts as already rallying on the
                // stronghold.
                rallies.Add(new RallyDataRecord { InstanceId = 72, UserInstanceId = Ally, AllianceInstanceId = MyAlliance, TargetHex = StrongholdHex, JoinedHeroSquadInstanceIds = [92] });
                break;
            case "an alliance rally on it without the player's marches":
                // Squad 93 belongs to none of the player's marches, so an alliance rally on the
                // same tile does not stand in the way by itself.
                rallies.Add(new RallyDataRecord { InstanceId = 73, UserInstanceId = Ally, AllianceInstanceId = MyAlliance, TargetHex = StrongholdHex, JoinedHeroSquadInstanceIds = [93] });
                break;
            case "a rally the player leads elsewhere":
                // Led by the player but aimed at (520, 510), which shows that the refusal goes by
                // the target's tile.
                rallies.Add(new RallyDataRecord { InstanceId = 74, UserInstanceId = Me, AllianceInstanceId = MyAlliance, TargetHex = new Hex(520, 510) });
                break;
        }

        // The list is empty for the cases without a rally, so these go through the same upsert and
        // Shout.
        Managers.RallyManager.Upsert(rallies);
        Managers.Shout();
        stronghold.Click(StrongholdInfo.AttackButton);
        Assert.True(_game.RunUntil(() => Windows.IsVisible<StrongholdRallyPopup>()));
        var popup = Windows.All.OfType<StrongholdRallyPopup>().Single();
        UiParameterContainer.LocaleStringKey = null;

        popup.Click(RallyStartPopup.OkButton);

        Assert.True(_game.RunUntil(() => !Windows.IsVisible<StrongholdRallyPopup>()));
        Assert.Equal(notice is null, _game.RunUntil(() => Windows.IsVisible<HeroSquadBuilderPopup>(), notice is null ? 600 : 10));
        if (notice is not null)
        {
            Assert.Equal(notice, UiParameterContainer.LocaleStringKey);
        }
        else
        {
            var shown = UiParameterContainer.HeroSqaudBuilderDisplayInfo!;
            Assert.Equal((true, true, StrongholdHex), (shown.IsBattle, shown.IsPvE, shown.Hex));
            shown.iBuilder!.PlayAttackCommand();
            var played = Assert.IsType<RallyStrongholdAttack>(CommandSystem.Instance!.ActiveCommand);
            // No time is chosen in the popup, so five minutes is the choice it opens with. 61 is
            // the InstanceId that OpenStronghold gives the stronghold.
            Assert.Equal((RallyExpiredTimeSpan.Min5, 61L, StrongholdHex), (played.ExpiredTime, played.BeforeTargetInstanceId, played.BeforeHex));
        }
    }

    public static TheoryData<string, string> RallyRefusals => new()
    {
        // what changed after the rally window opened, the notice told
        { "no hall of alliance", RallyPopup.NoHallOfAllianceKey },
        { "target shielded", RallyPopup.ShieldedKey },
        { "target gone", RallyPopup.NoTargetKey },
    };

    [Theory]
    [MemberData(nameof(RallyRefusals))]
    public void A_rally_is_refused_when_its_leader_or_target_no_longer_allows_it(string change, string notice)
    {
        // The window has to be opened while the rally is still allowed: a shield set earlier would
        // already stop the rally button of the castle's panel.
        var rally = OpenRally();
        var target = Managers.CastleManager.FindByUser(Enemy)!;
        switch (change)
        {
            case "no hall of alliance":
                Managers.BuildingManager.Upsert([new BuildingDataRecord { InstanceId = 34, UserInstanceId = Me, BuildingLevelType = BuildingLevelType.HallOfAlliance, Level = 0 }]);
                break;
            case "target shielded":
                target.Record.ShieldExpireTime = TimeHelper.UtcNow.AddHours(1);
                break;
            default:
                // The target counts as gone when its castle, under the same InstanceId, no longer
                // stands on the tile it had when the window opened.
                Managers.CastleManager.Upsert([Castle(23, Enemy, new Hex(530, 530), 7)]);
                break;
        }

        Managers.Shout();
        rally.Click(RallyPopup.OkButton);

        Assert.Equal(notice, UiParameterContainer.LocaleStringKey);
        Assert.True(_game.RunUntil(() => !Windows.IsVisible<RallyPopup>()));
        Assert.False(Windows.IsVisible<HeroSquadBuilderPopup>());
    }

    [Fact]
    public void A_rally_hands_the_chosen_gathering_time_to_the_march_window_whose_send_starts_the_rally_on_the_castle_seen()
    {
        var rally = OpenRally();
        // Switches on the third time in RallyPopup.Times, which is the 30 minutes expected below.
        rally.Find<Engine.UI.Controls.Toggle>(RallyPopup.Times[2].Toggle)!.IsOn = true;

        rally.Click(RallyPopup.OkButton);

        Assert.True(_game.RunUntil(() => Windows.IsVisible<HeroSquadBuilderPopup>()));
        var target = Managers.CastleManager.FindByUser(Enemy)!;
        // The rally's OK leaves a prepared packet for the march window; its time, castle id and
        // tile are checked before any march is sent.
        Assert.Equal((RallyExpiredTimeSpan.Min30, target.Record.InstanceId, target.Hex), (UiParameterContainer.RallyCastleAttackStartPacket!.ExpiredTime, UiParameterContainer.RallyCastleAttackStartPacket.TargetCastleInstanceId, UiParameterContainer.RallyCastleAttackStartPacket.TargetHex));
        var shown = UiParameterContainer.HeroSqaudBuilderDisplayInfo!;
        // The player's castle has no shield here, so the flag for the shield warning is still up;
        // the test with a shielded castle expects it down once the player has agreed.
        Assert.Equal((true, target.Hex, true), (shown.IsBattle, shown.Hex, UiParameterContainer.ShowCastleShieldPenaltyPopup));

        shown.iBuilder!.PlayAttackCommand();

        var played = Assert.IsType<RallyCastleAttack>(CommandSystem.Instance!.ActiveCommand);
        Assert.Equal((target, RallyExpiredTimeSpan.Min30, My.User, target.Record.InstanceId, OwnerAllianceOf(target), target.Hex),
            (played.Castle, played.ExpiredTime, played.Arguments[2], played.BeforeTargetInstanceId, played.BeforeTargetAllianceInstanceId, played.BeforeHex));
    }

    // Outside release builds the two test times are the rally's to choose, whether the developer panel's performance
    // test is on or off, at each opening.
    [Fact]
    public void The_rallys_twenty_seconds_and_one_minute_show_outside_release_builds_at_each_opening()
    {
        var seen = new List<(bool, bool)>();
        // The flag goes off, on and off again, so a window that kept the state of its first
        // opening would be noticed. The loop ends with the static setting off.
        foreach (var on in new[] { false, true, false })
        {
            Configuration.UseQualityTest = on;
            var rally = OpenRally();
            seen.Add((rally.Find(RallyPopup.Times[4].Toggle)!.ActiveSelf, rally.Find(RallyPopup.Times[5].Toggle)!.ActiveSelf));
            // Closed and waited for before the next round, because OpenRally would otherwise take
            // the old popup for the new one.
            Windows.Close<RallyPopup>();
            Assert.True(_game.RunUntil(() => !Windows.IsVisible<RallyPopup>()));
        }

        Assert.Equal([(true, true), (true, true), (true, true)], seen);
    }

    [Fact]
    public void A_twenty_second_rally_hands_its_time_to_the_march_window()
    {
        var rally = OpenRally();
        // Index 4 is the twenty-second time, the first of the two whose visibility the test above
        // checks.
        rally.Find<Engine.UI.Controls.Toggle>(RallyPopup.Times[4].Toggle)!.IsOn = true;

        rally.Click(RallyPopup.OkButton);

        Assert.True(_game.RunUntil(() => Windows.IsVisible<HeroSquadBuilderPopup>()));
        Assert.Equal(RallyExpiredTimeSpan.Sec20, UiParameterContainer.RallyCastleAttackStartPacket!.ExpiredTime);
    }

    [Theory]
    [InlineData(NoticePopup.OkButton, true)]
    [InlineData(NoticePopup.CancelButton, false)]
    public void A_rally_from_the_players_shielded_castle_waits_for_the_player_to_give_the_shield_up(string answer, bool opened)
    {
        Managers.CastleManager.FindByUser(Me)!.Record.ShieldExpireTime = TimeHelper.UtcNow.AddHours(1);
        // The player's own shield does not keep the rally window from opening. The question comes
        // at its OK button, whereas an attack asks from the castle's panel.
        var rally = OpenRally();

        rally.Click(RallyPopup.OkButton);
        Assert.True(_game.RunUntil(() => Windows.IsVisible<NoticePopup>()), "no confirmation of the shield's loss");
        Windows.All.OfType<NoticePopup>().Single(w => w.SceneObject.ActiveInHierarchy).Click(answer);

        Assert.Equal(opened, _game.RunUntil(() => Windows.IsVisible<HeroSquadBuilderPopup>(), opened ? 600 : 10));
        // The rally window closes whichever way the player answers.
        Assert.True(_game.RunUntil(() => !Windows.IsVisible<RallyPopup>()));
        if (opened)
        {
            Assert.False(UiParameterContainer.ShowCastleShieldPenaltyPopup);
        }
    }

    /// <summary>
    /// The amounts asked for and the load differ where a limit bites: 5,000 + 300 fits and gives
    /// 5,300, while 25,000 food is cut to 20,000 and leaves no room for wood.
    /// </summary>
    public static TheoryData<long, long, long, string> Carts => new()
    {
        // food wanted, wood wanted, food set, load shown: the level 1 auction house carries 20,000 at a fee of 24%.
        { 5_000, 300, 5_000, "5300/20000" },
        // Food is held up to 30,000 but only 20,000 fit; wood then fits no more.
        { 25_000, 300, 20_000, "20000/20000" },
        // Wood is held only 500.
        { 0, 9_000, 0, "500/20000" },
    };

    [Theory]
    [MemberData(nameof(Carts))]
    public void The_cart_takes_what_is_held_up_to_the_capacity_shows_load_and_fee_and_sends_its_load(long food, long wood, long foodSet, string load)
    {
        // A cart is a march: it needs a free march slot.
        Varnis.Client.Tests.Features.Heroes.MarchFixture.Settings(("BaseOperationCount", 3));
        OpenCastle(Ally).Click(CastleInfo.TransportButton);
        Assert.True(_game.RunUntil(() => Windows.IsVisible<TransportPopup>()));
        var cart = Windows.All.OfType<TransportPopup>().Single();

        // Choose returns the amount really taken. Food goes first, so in the second case the wood
        // chosen next finds the cart full.
        Assert.Equal(foodSet, cart.Choose(ResourceType.Food, food));
        cart.Choose(ResourceType.Wood, wood);
        _game.RunUntil(() => false, 2);

        // The ally's castle lies √50 ≈ 7.07 tiles away, at a tile a minute: 424.3 s, rounded up.
        Assert.Equal((load, "24.0%", "07:05"), (Label(cart, TransportPopup.WeightText), Label(cart, TransportPopup.FeeText), Label(cart, TransportPopup.TimeText)));
        cart.Click(TransportPopup.TransportButton);
        Assert.True(_game.RunUntil(() => Sent<SquadWorldTransport>() is not null));
        var sent = Sent<SquadWorldTransport>()!;
        // Builds the expected list from the cart's own load, turning each resource into the
        // InstanceId of its stock. Resources with nothing loaded are left out, so the third case
        // sends wood alone.
        Assert.Equal(cart.Load.Quantities.Where(static q => q.Value > 0).Select(q => (q.Key == ResourceType.Food ? 5002L : 5003L, q.Value)).ToArray(), sent.PointInfos);
        Assert.Equal(22, sent.TargetCastleInstanceId);
    }

    [Theory]
    // A fee of 24% delivers 76%: 600 food still lacking take ceil(600 / 0.76) = 790, which deliver 600; the 500 wood
    // held cover 1,000 asked only as far as 380.
    [InlineData(ResourceType.Food, 1_000, 400, 790L, "1,000/1,000")]
    [InlineData(ResourceType.Wood, 1_000, 0, 500L, "380/1,000")]
    public void Answering_a_resource_request_chooses_what_it_still_lacks_and_shows_how_far_it_is_filled(ResourceType resource, int requested, int filled, long chosen, string count)
    {
        // The request has to be in place before the cart opens, as the amounts it starts with come
        // from it.
        UiParameterContainer.ResourceRequestForTransport = new AllianceResourceRequest(new AllianceResourceRequestDataRecord { InstanceId = 90, RequestAmount = requested, FillAmount = filled, ResourceType = resource }, null);
        OpenCastle(Ally).Click(CastleInfo.TransportButton);
        Assert.True(_game.RunUntil(() => Windows.IsVisible<TransportPopup>()));
        var cart = Windows.All.OfType<TransportPopup>().Single();
        _game.RunUntil(() => false, 2);

        // Food is filled from 400 to 1,000 by the 790 chosen. For wood the stock of 500 is the
        // limit, and 500 × 0.76 = 380 is what would arrive.
        Assert.Equal((chosen, count), (cart.Load[resource], Label(cart, TransportPopup.RequestCountText)));
        Assert.Equal((true, false), (cart.Find(TransportPopup.RequestGroup)!.ActiveSelf, cart.Find(TransportPopup.NoticeText)!.ActiveSelf));

        cart.Click(TransportPopup.CancelButton);
        // Cancelling clears the request, so the next cart opened is not taken for an answer to it.
        Assert.Null(UiParameterContainer.ResourceRequestForTransport);
    }

    [Fact]
    public void A_typed_quantity_above_the_stock_is_written_back_as_the_stock()
    {
        OpenCastle(Ally).Click(CastleInfo.TransportButton);
        Assert.True(_game.RunUntil(() => Windows.IsVisible<TransportPopup>()));
        var cart = Windows.All.OfType<TransportPopup>().Single();
        var field = cart.Find<BaseQuantitySlider>(TransportPopup.SliderOf(ResourceType.Wood))!.InputField!;

        // Nine billion is above the stock and also beyond a 32-bit integer, so the reading must
        // not overflow on the way to being cut to 500.
        field.Text = "9000000000";
        // Setting the text does not stand for the player leaving the field, so the end of the edit
        // is raised by hand; this is what writes the corrected figure back.
        field.OnEndEdit.Invoke(field.Text);
        _game.RunUntil(() => false, 2);

        Assert.Equal((500L, "500"), (cart.Load[ResourceType.Wood], field.Text));
        Assert.Equal((false, true), (cart.Find(TransportPopup.RequestGroup)!.ActiveSelf, cart.Find(TransportPopup.NoticeText)!.ActiveSelf));
    }

    [Theory]
    [InlineData("12abc3", 123L)]
    [InlineData("", 0L)]
    [InlineData("1,500", 1_500L)]
    [InlineData("99999999999999999999999", long.MaxValue)]
    public void Typed_digits_are_read_alone_and_saturate(string typed, long read) => Assert.Equal(read, TransportPopup.ParseDigits(typed));

    /// <summary>A castle panel's own buttons open the window each names.</summary>
    [Theory]
    [InlineData(Me, CastleInfo.UpgradeButton, typeof(CityBuffEffectInformationPopup))]
    [InlineData(Ally, MapSiteInfoWindow.AllianceProfileButton, typeof(AllianceCommon))]
    [InlineData(Enemy, MapSiteInfoWindow.AllianceProfileButton, typeof(AllianceInfoElse))]
    public void A_castle_panels_buttons_open_their_windows(long owner, string button, Type window)
    {
        // The profile windows need the alliances' own records, which the constructor does not set
        // up; the users merely name their ids.
        Managers.AllianceManager.Upsert([new AllianceDataRecord { AllianceInstanceId = MyAlliance }, new AllianceDataRecord { AllianceInstanceId = 66 }]);
        Managers.Shout();

        OpenCastle(owner).Click(button);

        // The expected window is known just as a Type at run time, so the generic IsVisible cannot
        // be used and the open windows are compared by their exact type.
        Assert.True(_game.RunUntil(() => Windows.All.Any(w => w.GetType() == window && w.IsOpen)), "no " + window.Name);
        if (window == typeof(AllianceInfoElse))
        {
            // Another alliance's window must be told whose profile to show; the player's own
            // alliance has a window of its own.
            Assert.Equal(66, UiParameterContainer.Alliance?.Record.AllianceInstanceId);
        }
    }

    [Theory]
    [InlineData(NoticePopup.OkButton, true)]
    [InlineData(NoticePopup.CancelButton, false)]
    public void An_attack_from_the_players_shielded_castle_opens_the_march_window_only_once_the_shield_is_given_up(string answer, bool opened)
    {
        Managers.CastleManager.FindByUser(Me)!.Record.ShieldExpireTime = TimeHelper.UtcNow.AddHours(1);
        OpenCastle(Enemy).Click(CastleInfo.AttackButton);
        Assert.True(_game.RunUntil(() => Windows.IsVisible<NoticePopup>()), "no confirmation of the shield's loss");

        Windows.All.OfType<NoticePopup>().Single(w => w.SceneObject.ActiveInHierarchy).Click(answer);

        Assert.True(_game.RunUntil(() => !Windows.IsVisible<CastleInfo>()), "the castle's panel stayed");
        // Just one case may reach the march window, so it gets up to 100 while the cancelled one
        // is watched for 10.
        Assert.Equal(opened, _game.RunUntil(() => Windows.IsVisible<HeroSquadBuilderPopup>(), opened ? 100 : 10));
        if (opened)
        {
            // The player gave the shield up here: the windows that follow do not warn of it again.
            Assert.False(UiParameterContainer.ShowCastleShieldPenaltyPopup);
        }
    }

    [Fact]
    public void Entering_the_city_from_afar_glides_to_the_players_castle_before_its_gate_hole_opens()
    {
        // Puts the camera 60 tiles off in both directions, so there is a way to glide. From nearby
        // the city might open before the next check could see it closed.
        FieldCameraBehaviour.MoveImmediately(global::EngineHelper.VectorExtends.ToEngineForm(new Hex(560, 560).World3D));
        _game.RunUntil(() => false, 2);

        OpenCastle(Me).Click(CastleInfo.EnterButton);
        // Nothing is stepped between the click and this check: the gate hole must not open with
        // the click itself but after the camera has travelled.
        Assert.False(Windows.IsVisible<MyCastleGateHoleByButton>());

        Assert.True(_game.RunUntil(() => Windows.IsVisible<MyCastleGateHoleByButton>()), "no gate hole");
        Assert.False(Windows.IsVisible<CastleInfo>());
    }

    [Fact]
    public void The_back_button_closes_a_panel_and_the_share_button_offers_its_tile_to_the_chat()
    {
        OpenCastle(Enemy).Click(MapSiteInfoWindow.BackButton);
        // The first panel has to be gone before the second is opened, so that the share button is
        // pressed on a fresh one.
        Assert.True(_game.RunUntil(() => !Windows.IsVisible<CastleInfo>()));

        OpenCastle(Enemy).Click(MapSiteInfoWindow.ShareButton);
        Assert.True(_game.RunUntil(() => Windows.IsVisible<ChatShareSelectPopup>()), "no share");
        Assert.False(Windows.IsVisible<CastleInfo>());
    }

    [Fact]
    public void The_players_camp_shows_its_troops()
    {
        // OpenCamp names squad 91 in the camp's record but does not create it, so it is added
        // here. The Shout inside OpenCamp covers this upsert too.
        Managers.HeroSquadManager.Upsert([Squad(91, Me, new Hex(507, 493), SchedulePlayPurposeType.Occupation)]);

        OpenCamp(Me).Click(MapSiteInfoWindow.TroopInfoButton);

        Assert.True(_game.RunUntil(() => Windows.IsVisible<DivisionCompositionViewer>()), "no troops");
        Assert.Equal(91, UiParameterContainer.HeroSquad?.Record.InstanceId);
    }

    /// <summary>The march window faces the gatherer's owner for an attack, the site itself for a gathering.</summary>
    [Theory]
    [InlineData(false, null, false)]
    [InlineData(true, "[EN] Lord 7003", true)]
    public void A_sites_march_target_faces_the_site_or_its_gatherer(bool attack, string? gatherer, bool battle)
    {
        // Opened for its records: it places site 41 with the enemy's squad 90 on it, which the
        // attack's title needs.
        OpenSite(Enemy);
        var site = Managers.TreasureManager.FindByInstanceId(41)!;

        IHeroSqaudBuilder target = attack ? SiteMarchTarget.TreasureUserAttack(site) : SiteMarchTarget.TreasureDeploy(site);
        var info = target.GetHeroSqaudBuilderDisplayInfo();

        Assert.Equal(gatherer ?? site.DisplayLevelAndName, info.Title);
        // The builder named in the display info is the target itself, so the march window plays
        // its command on the same object.
        Assert.Equal((battle, target, site.Hex), (info.IsBattle, info.iBuilder, info.Hex));
    }

    [Fact]
    public void A_tile_a_camp_of_the_players_alliance_stood_up_on_is_not_fought()
    {
        var tile = Managers.TileManager.FindByHex(new Hex(505, 495))!;
        UiParameterContainer.Tile = tile;
        var panel = Windows.Open<EmptyTileInfo>()!;
        Assert.True(_game.RunUntil(() => panel.ShownButtons.Count > 0));
        // The ally's march arrives after the panel opened, and no step is run between Shout and
        // the click. The click therefore lands on the occupy button of the old state, and the
        // check has to be made at that moment.
        Managers.HeroSquadManager.Upsert([Squad(82, Ally, tile.Hex, SchedulePlayPurposeType.Occupation)]);
        Managers.Shout();

        panel.Click(EmptyTileInfo.OccupyButton);
        _game.RunUntil(() => false, 3);

        Assert.True(Windows.IsVisible<EmptyTileInfo>());
        Assert.False(Windows.IsVisible<HeroSquadBuilderPopup>());
        // The target itself can still be built and names the ally's lord, so it is the panel's
        // check that holds the march back.
        var info = SiteMarchTarget.TileUserAttack(tile).GetHeroSqaudBuilderDisplayInfo();
        Assert.Equal(("[ME] Lord 7002", true), (info.Title, info.IsBattle));
    }

    /// <summary>
    /// The owner must have a castle in the managers. A shield is written to its record before the
    /// panel opens, so the panel sees it from the start. The wait for the first button makes sure
    /// that callers can click or compare at once.
    /// </summary>
    private CastleInfo OpenCastle(long owner, bool shielded = false)
    {
        var castle = Managers.CastleManager.FindByUser(owner)!;
        if (shielded)
        {
            castle.Record.ShieldExpireTime = TimeHelper.UtcNow.AddHours(1);
        }

        UiParameterContainer.Castle = castle;
        var panel = Windows.Open<CastleInfo>()!;
        Assert.True(_game.RunUntil(() => panel.ShownButtons.Count > 0));
        return panel;
    }

    /// <summary>
    /// Reads the owner's alliance at the time of the call and needs the owner's user record to be
    /// present.
    /// </summary>
    private static long OwnerAllianceOf(Castle castle) => castle.UserCenter.Active!.Record.AllianceInstanceId;

    /// <summary>
    /// Shared by the stronghold's record, by the rallies that are or are not aimed at it and by the
    /// commands' expected tile; the link test spells it out as "X:490 Y:515".
    /// </summary>
    private static readonly Hex StrongholdHex = new(490, 515);

    /// <summary>
    /// DataKey 1 refers to a stronghold row that tests import beforehand when they need its texts
    /// or figures. The wait ends as soon as the window is open, so tests that read labels or sizes
    /// step some frames more.
    /// </summary>
    private StrongholdInfo OpenStronghold(int secondsLeft, System.Numerics.Vector3 buddy = default)
    {
        Managers.StrongholdManager.Upsert([new StrongholdDataRecord { InstanceId = 61, DataKey = 1, Hex = StrongholdHex, ExpireTime = TimeHelper.UtcNow.AddSeconds(secondsLeft) }]);
        Managers.Shout();
        var stronghold = Managers.StrongholdManager.FindByInstanceId(61)!;
        UiParameterContainer.Stronghold = stronghold;
        var panel = Windows.Open<StrongholdInfo>(new StrongholdBuddy(stronghold, buddy))!;
        Assert.True(_game.RunUntil(() => panel.IsOpen));
        return panel;
    }

    /// <summary>
    /// Goes the player's way through the enemy's castle panel, so it works just while the player
    /// has an alliance and the target has no shield. Single expects one rally window in the system.
    /// </summary>
    private RallyPopup OpenRally()
    {
        OpenCastle(Enemy).Click(CastleInfo.RallyButton);
        Assert.True(_game.RunUntil(() => Windows.IsVisible<RallyPopup>()));
        return Windows.All.OfType<RallyPopup>().Single();
    }

    /// <summary>
    /// Site 41 and squad 90 are fixed and refer to each other, which lets tests upsert either
    /// again. A free site has 0 as its squad and gets no march. Tests about yield or resource pass
    /// the key of a treasure row they imported.
    /// </summary>
    private FieldDepotInfo OpenSite(long? gatherer, long dataKey = 0, long quantity = 5_000)
    {
        var hex = new Hex(506, 506);
        Managers.TreasureManager.Upsert([new TreasureDataRecord { InstanceId = 41, DataKey = dataKey, Hex = hex, Quantity = quantity, OwnerHeroSquadInstanceId = gatherer is null ? 0 : 90 }]);
        if (gatherer is { } owner)
        {
            Managers.HeroSquadManager.Upsert([Squad(90, owner, hex, SchedulePlayPurposeType.Harvest)]);
        }

        Managers.Shout();
        UiParameterContainer.Treasure = Managers.TreasureManager.FindByInstanceId(41);
        var panel = Windows.Open<FieldDepotInfo>()!;
        Assert.True(_game.RunUntil(() => panel.ShownButtons.Count > 0));
        return panel;
    }

    /// <summary>
    /// Tile and camp are found by the same coordinates, and the tile is looked up after Shout, once
    /// the camp is recorded. Squad 91 is named but left to the caller to create.
    /// </summary>
    private OccupationInfo OpenCamp(long owner)
    {
        var hex = new Hex(507, 493);
        Managers.OutpostManager.Upsert([new OutpostDataRecord { InstanceId = 51, Hex = hex, UserInstanceId = owner, HeroSquadInstanceId = 91 }]);
        Managers.Shout();
        UiParameterContainer.Tile = Managers.TileManager.FindByHex(hex);
        var panel = Windows.Open<OccupationInfo>()!;
        Assert.True(_game.RunUntil(() => panel.ShownButtons.Count > 0));
        return panel;
    }

    // The panels' figures are written in the player's culture.
    private static void InEnglish(Action test)
    {
        var culture = CultureInfo.CurrentCulture;
        // Just the formatting culture is changed, and the finally block puts it back even when an
        // assertion fails, so other code on the thread keeps its own.
        CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo("en-US");
        try
        {
            test();
        }
        finally
        {
            CultureInfo.CurrentCulture = culture;
        }
    }

    /// <summary>
    /// Gives an empty text when the line or its label is missing, so a test fails with the text it
    /// expected rather than with a null reference.
    /// </summary>
    private static string LineText(UiBehaviour panel, int line) =>
        panel.Find(MapSiteTemplates.Line(line))?.GetComponentInChildren<TextLabel>()?.Text ?? string.Empty;

    /// <summary>
    /// Makes a small table in XML: the root is "ArrayOf" plus the row type's name, so rows of
    /// RealmData go inside ArrayOfRealmData. Each row has to use the type's name as its element.
    /// </summary>
    private static void Import<T>(DataCache<T> cache, params string[] rows)
        where T : BaseData =>
        cache.Import(System.Text.Encoding.UTF8.GetBytes("<ArrayOf" + typeof(T).Name + ">" + string.Concat(rows) + "</ArrayOf" + typeof(T).Name + ">"));

    private static UserDataRecord User(long id, long alliance, string? code) =>
        new() { InstanceId = id, KingdomInstanceId = 1, AllianceInstanceId = alliance, AllianceCode = code, NickName = "Lord " + id };

    private static CastleDataRecord Castle(long id, long owner, Hex hex, int level) => new() { InstanceId = id, UserInstanceId = owner, Hex = hex, Level = level };

    /// <summary>
    /// The march covers one hour from now, which is where the "59:" of the time-left checks comes
    /// from. Last and target tile are the same, so the squad already stands where it was sent.
    /// </summary>
    private static HeroSquadDataRecord Squad(long id, long owner, Hex at, SchedulePlayPurposeType purpose) => new()
    {
        InstanceId = id,
        UserInstanceId = owner,
        HeroSquadPurpose = purpose,
        HeroSquadState = HeroSquadStateType.Deploying,
        LastHex = at,
        TargetEventHex = at,
        StateChangeStartTime = TimeHelper.UtcNow,
        StateChangeEndTime = TimeHelper.UtcNow.AddHours(1),
        MovingEvents = [(1f, TimeHelper.UtcNow, MovingEventType.Deploy)],
    };

    private static string Label(UiBehaviour window, string name) => window.Find<Engine.UI.TextLabel>(name)!.Text;

    /// <summary>
    /// Takes the most recent request of this type, or null if none was sent. The slash before the
    /// name keeps a longer packet name with the same ending from matching.
    /// </summary>
    private T? Sent<T>()
        where T : Packet => _game.Server.Requests.Where(static r => r.Path.EndsWith("/" + typeof(T).Name, StringComparison.Ordinal)).Select(static r => r.Packet).OfType<T>().LastOrDefault();

    /// <summary>
    /// Stands in for the object on the map that the stronghold window follows. Its position is
    /// fixed and it stays valid, so the window's place depends on the vector given.
    /// </summary>
    private sealed class StrongholdBuddy(Stronghold stronghold, System.Numerics.Vector3 position = default) : Varnis.Client.BuddyInterfaces.IBuddyStronghold
    {
        public Stronghold Value => stronghold;

        public bool Valid => true;

        public System.Numerics.Vector3 BuddyPosition => position;
    }
}
