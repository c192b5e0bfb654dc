/*
 * Exercises the kingdom map end to end: pointer taps open panels, panel buttons lead to a march, a
 * move, a search or a refusal, and the result is read back from the client's state and the packets
 * the server received. InitializeAsync boots a new game for each test and leaves it on the map
 * with the needed objects mapped. Most tests pick a target from the game's managers or map views,
 * open its panel through MapScreen, tap an action and poll with RunUntil, since replies arrive
 * over later frames. The helpers at the end choose free tiles and read notices and labels.
 */
using System.Numerics;
using Engine.Events;
using Engine.Inputs;
using Engine.Objects;
using Engine.UI;
using EngineHelper;
using Varnis.Client;
using Varnis.Client.UI;
using StrongholdInfo = Varnis.Client.UI.StrongholdInfo;
using CastleMigration = Varnis.Client.CastleMigration;
using Varnis.Data;
using Varnis.Integration.Tests.Support;
using Varnis.Packets;
using Varnis.Shared.DataRecords;
using Varnis.Shared.HexLibrary;
using Varnis.StandInServer;

namespace Varnis.Integration.Tests.Features.MapWindows;

/// <summary>
/// The seeded world's map used with the mouse: a tap on a castle, a resource site, a monster, a stronghold, a camp and
/// a bare tile opens its panel with the actions of its relation to the player, and an action from the panel reaches the
/// world, whose march comes back, or is refused with its notice.
/// </summary>
public sealed class MapWindowsAgainstTheWorldTests : IAsyncLifetime
{
    private const long Footman = 1001;
    /// <summary>
    /// Item key under which both the bag's row and the player's stackable count are looked up.
    /// </summary>
    private const long RandomCharter = 860003;

    private BootedGame _game = null!;
    private MapScreen _screen = null!;

    public async Task InitializeAsync()
    {
        _game = await BootedGame.CreateAsync(new StandInServerOptions { Seed = StandInServerOptions.DemoSeed });
        _screen = new MapScreen(_game);
        _game.Start();
        Assert.True(_game.RunUntil(() => _game.InCity && UiSystem.Instance?.IsVisible<OpeningEndCover>() == false), "not in the city");
        _screen.Pointer.Tap(UiSystem.Instance!.All.OfType<LobbyOutButton>().First(w => w.SceneObject.ActiveInHierarchy), MapSwitchTemplates.WorldButton);
        // Being on the map is not enough: the tests pick targets from these containers with First,
        // which throws on an empty one. Castles need more than one view, because a single one
        // could be the player's own.
        Assert.True(_game.RunUntil(() => SceneSystem.Instance?.Current?.ActiveSubScene is FieldSubScene && Spawner is { } spawner
            && spawner.Stronghold!.Container.MappedCount > 0 && spawner.Outpost!.Container.MappedCount > 0 && spawner.Treasure!.Container.MappedCount > 0
            && spawner.Castle!.Container.MappedCount > 1), "the map shows no castles, stronghold, camp or resource site");
    }

    public async Task DisposeAsync() => await _game.DisposeAsync();

    /// <summary>
    /// Looked up anew on each use, so it follows the scene when a test leaves the map and comes
    /// back. It is null while no spawner exists, hence the pattern check in the set-up.
    /// </summary>
    private static KingdomEntitySpawner? Spawner => SceneObject.FindFirstOfType<KingdomEntitySpawner>();

    [Fact]
    public void Another_players_castle_is_scouted_after_the_confirmation_shows_its_food_cost_and_the_world_sends_the_scout()
    {
        _game.Enter();
        // A shielded castle would be refused, so the target is the nearest one that is neither the
        // player's nor shielded.
        var castle = GameManager.Instance!.Managers.CastleManager.All.Where(c => c is { Mine: false, ActionCenter.Shield: false })
            .OrderBy(c => Hex.GetLineDistance(c.Hex, My.Castle!.Hex)).First();
        // The camera goes there first, and the wait below then makes sure the castle has a view
        // for the tap to hit.
        _screen.LookAt(castle.CenterPosition);
        Assert.True(_game.RunUntil(() => Spawner!.Castle!.Container.Behaviours.Any(view => view.Castle == castle)), "the castle has no view");
        // The nearest castle is of level 5 and the player's of level 1: the realm's 100 food and 50 for each of the
        // five levels from the player's own up to the target's.
        Assert.Equal((5, 1), (castle.Record.Level, My.Castle!.Record.Level));

        var info = _screen.Open<CastleInfo>(castle.CenterPosition);
        // The whole set is compared, so an extra button fails the test as much as a missing one.
        Assert.Equal([CastleInfo.AttackButton, CastleInfo.RallyButton, CastleInfo.ScoutButton, CastleInfo.ProfileButton, MapSiteInfoWindow.BookmarkButton, MapSiteInfoWindow.AllianceProfileButton], info.ShownButtons);
        _screen.Pointer.Tap(info, CastleInfo.ScoutButton);
        Assert.True(_game.RunUntil(() => _screen.Window<ScoutConfirmPopupEnemyCastle>() is not null), "no scout confirmation");
        var confirm = _screen.Window<ScoutConfirmPopupEnemyCastle>()!;
        // Levels 1 to 5 are five steps with both ends counted: 100 + 5 × 50 = 350.
        Assert.Equal("350", Text(confirm, ScoutConfirmPopup.CostText));
        _screen.Pointer.Tap(confirm, ScoutConfirmPopup.ScoutButton);

        Assert.True(_game.RunUntil(() => _screen.ServerMarch(SchedulePlayPurposeType.Scout, castle.Hex)), "the world sent no scout");
        // The march alone shows that the world answered; the packet shows which tile the client
        // asked for.
        Assert.Equal(castle.Record.Hex, _screen.Sent<SquadWorldCastleScout>()!.TargetHex);
    }

    [Fact]
    public void A_shielded_castles_scout_is_refused_with_the_shields_notice_and_sends_nothing()
    {
        _game.Enter();
        var castle = GameManager.Instance!.Managers.CastleManager.All.Where(c => c is { Mine: false, ActionCenter.Shield: true })
            .OrderBy(c => Hex.GetLineDistance(c.Hex, My.Castle!.Hex)).First();
        _screen.LookAt(castle.CenterPosition);
        Assert.True(_game.RunUntil(() => Spawner!.Castle!.Container.Behaviours.Any(view => view.Castle == castle)), "the castle has no view");
        // Collects the windows opened from here on, only for the failure message. That message is
        // built after RunUntil returns, as arguments are evaluated in order, so it includes what
        // opened during the wait.
        var notices = new List<string>();
        UiSystem.Instance!.OnUiOpen += window => notices.Add(window.GetType().Name);

        var info = _screen.Open<CastleInfo>(castle.CenterPosition);
        _screen.Pointer.Tap(info, CastleInfo.ScoutButton);

        Assert.True(_game.RunUntil(() => _screen.Window<NoticeMessage>() is not null), "no notice: " + string.Join(",", notices));
        Assert.Equal(LocaleStringSystem.Text(ScoutCastle.ShieldKey), Text(_screen.Window<NoticeMessage>()!, MessageWindow.BodyLabel));
        // Read after the notice is up, so the tap has been handled by then and the missing packet
        // means the client refused it itself.
        Assert.Null(_screen.Sent<SquadWorldCastleScout>());
    }

    [Fact]
    public void A_tile_of_a_world_bosss_domain_is_told_unplaceable_and_offers_neither_a_camp_nor_the_castle()
    {
        BossMonsterA? boss = null;
        // The lambda keeps the boss it finds, so the lookup is not repeated once the wait has
        // succeeded.
        Assert.True(_game.RunUntil(() => (boss = GameManager.Instance!.Managers.BossMonsterAManager.All.FirstOrDefault()) is not null), "no world boss came with the map");
        _game.Enter();
        var footprint = boss!.Hices.ToHashSet();
        // Tiles under the boss, tiles holding an object and tiles whose terrain forbids placing
        // are left out, so the boss's domain is what remains to make this one unplaceable.
        var tile = boss.Hex.GetBossMonsterADomainHices().First(hex => !footprint.Contains(hex) && !GridIndexer.Has(hex) && TerrainMap.IsPlaceable(hex));

        var info = _screen.Open<EmptyTileInfo>(tile.World3D.ToEngineForm());

        Assert.Equal([MapSiteInfoWindow.BookmarkButton], info.ShownButtons);
        // With the camp and castle buttons absent, the panel's line has to give the reason,
        // compared through the locale table rather than as fixed wording.
        Assert.Equal(LocaleStringSystem.Text("$str_ui_tile_not_placeable"), Text(info, MapSiteTemplates.Line(1)));
    }

    [Fact]
    public void The_nearby_list_shows_the_food_sites_around_the_player_and_its_move_button_takes_the_map_to_one()
    {
        _game.Enter();
        _screen.Pointer.Tap(_screen.Window<LocationPanel>()!, LocationPanel.WorldInfoButton);
        Assert.True(_game.RunUntil(() => _screen.Window<WorldInfoPopup>() is not null), "no nearby list");
        var popup = _screen.Window<WorldInfoPopup>()!;
        _screen.Pointer.Tap(popup, WorldInfoPopup.CollectionTabButton);

        Assert.True(_game.RunUntil(() => popup.Rows.Count > 0), "no food site listed");
        // Copied to a list of its own, so the row checked here can be compared with what the popup
        // holds some frames later.
        var rows = popup.Rows.Cast<WorldTreasureInfoItem>().ToList();
        Assert.All(rows, row => Assert.Equal(ResourceType.Food, row.Treasure!.ResourceType));
        var first = rows[0];
        // Checks that the list keeps its first row over a few frames; were rows rebuilt meanwhile,
        // the tap below would go to a row that is no longer shown.
        _game.RunFrames(3);
        Assert.Same(first, popup.Rows[0]);
        _screen.Pointer.Tap(first, WorldInfoItem.MoveButton);

        Assert.True(_game.RunUntil(() => _screen.Window<WorldInfoPopup>() is null), "the list stayed open");
        // The row object is kept from before the tap, so its tile can still be read once the list
        // has closed.
        Assert.Equal(first.Hex, KingdomObjectSelectionHelper.LastFocusedTile?.Hex);
    }

    [Fact]
    public void A_free_resource_site_is_gathered_at_through_the_march_window_and_the_world_sends_the_march()
    {
        _game.Enter();
        // An owner squad id of 0 marks a site nobody is gathering at. Going through the views
        // keeps the choice to sites the map already shows.
        var site = Spawner!.Treasure!.Container.Behaviours.Select(view => view.Treasure!)
            .Where(t => t.Record.OwnerHeroSquadInstanceId == 0 && t.ResourceType == ResourceType.Food).OrderBy(t => Hex.GetLineDistance(t.Hex, My.Castle!.Hex)).First();

        var info = _screen.Open<FieldDepotInfo>(site.Hex.World3D.ToEngineForm());
        Assert.Equal([FieldDepotInfo.GatherButton, MapSiteInfoWindow.BookmarkButton], info.ShownButtons);
        _screen.Pointer.Tap(info, FieldDepotInfo.GatherButton);
        _screen.SendFromMarchWindow();

        Assert.True(_game.RunUntil(() => _screen.ServerMarch(SchedulePlayPurposeType.Harvest, site.Hex)), "the world sent no gathering march");
        // The march is matched by purpose and tile, and the packet confirms that the same tile was
        // the one requested.
        Assert.Equal(site.Hex, _screen.Sent<SquadWorldTreasureVisit>()!.TargetHex);
    }

    [Fact]
    public void A_monster_is_attacked_through_the_march_window_and_the_world_sends_the_march()
    {
        _game.Enter();
        // The level cap differs between event and ordinary monsters, so it is asked for per
        // monster. Above the cap the panel would not be the huntable case checked below, where
        // Attack is shown and Search is not.
        var monster = GameManager.Instance!.Managers.MonsterSquadManager.All.Where(static m => m.Alive && m.Level <= MonsterInfo.HuntableLevel(m.EventMonster))
            .OrderBy(m => Hex.GetLineDistance(m.Record.Hex, My.Castle!.Hex)).First();

        var info = _screen.Open<MonsterInfo>(monster.Hex.World3D.ToEngineForm());
        Assert.True(info.Find(MonsterInfo.AttackButton)!.ActiveSelf, "no attack offered");
        Assert.False(info.Find(MonsterInfo.SearchButton)!.ActiveSelf, "a search offered for a huntable monster");
        _screen.Pointer.Tap(info, MonsterInfo.AttackButton);
        _screen.SendFromMarchWindow();

        Assert.True(_game.RunUntil(() => _screen.ServerMarch(SchedulePlayPurposeType.MonsterBattle, monster.Record.Hex)), "the world sent no attack");
    }

    [Fact]
    public void A_bare_tile_is_occupied_through_the_march_window_and_the_world_sends_the_march()
    {
        _game.Enter();
        // The tile must be free of a camp, castle, site, stronghold or monster, since any of these
        // would open another panel than the bare tile's.
        var tile = BareTileNearHome();

        var info = _screen.Open<EmptyTileInfo>(tile.World3D.ToEngineForm());
        Assert.Equal([EmptyTileInfo.OccupyButton, EmptyTileInfo.RelocateButton, MapSiteInfoWindow.BookmarkButton], info.ShownButtons);
        _screen.Pointer.Tap(info, EmptyTileInfo.OccupyButton);
        _screen.SendFromMarchWindow();

        // Latches the notice: once its key has been seen it counts as told, even if another
        // message replaces the key before the march arrives. With the notice on one pass and the
        // march five passes later, the wait still succeeds. The march is not looked at until the
        // notice has been seen.
        var told = false;
        Assert.True(_game.RunUntil(() => (told |= Told() == TileDeploy.SuccessKey) && _screen.ServerMarch(SchedulePlayPurposeType.Occupation, tile)), "the world sent no occupying march, or its leaving was not told");
    }

    [Fact]
    public void The_players_own_castle_offers_entering_the_city_and_another_players_camp_is_scouted()
    {
        _game.Enter();
        // The player's own castle gives the same window type as another's, but with Enter and
        // Upgrade in place of Attack, Rally and Scout.
        var own = _screen.Open<CastleInfo>(My.Castle!.CenterPosition);
        Assert.Equal([CastleInfo.EnterButton, MapSiteInfoWindow.BookmarkButton, CastleInfo.UpgradeButton], own.ShownButtons);
        _screen.Pointer.Tap(own, CastleInfo.EnterButton);
        Assert.True(_game.RunUntil(() => _game.InCity), "the city was not entered");
        _screen.Pointer.Tap(UiSystem.Instance!.All.OfType<LobbyOutButton>().First(w => w.SceneObject.ActiveInHierarchy), MapSwitchTemplates.WorldButton);
        // The map is entered a second time, so its camps have to be mapped again before one is
        // picked.
        Assert.True(_game.RunUntil(() => SceneSystem.Instance?.Current?.ActiveSubScene is FieldSubScene && Spawner!.Outpost!.Container.MappedCount > 0), "no map");

        _game.Enter();
        // Neutrality picks a camp that is neither the player's own nor that of a side the player
        // is tied to, which is what brings up Occupy and Scout together.
        var outpost = Spawner!.Outpost!.Container.Behaviours.First(view => My.GetTeamType(view.Outpost) == TeamType.Neutrality).Outpost!;
        var camp = _screen.Open<OccupationInfo>(outpost.Hex.World3D.ToEngineForm());
        Assert.Equal([OccupationInfo.OccupyButton, OccupationInfo.ScoutButton, MapSiteInfoWindow.BookmarkButton, MapSiteInfoWindow.ProfileButton], camp.ShownButtons);
        _screen.Pointer.Tap(camp, OccupationInfo.ScoutButton);
        Assert.True(_game.RunUntil(() => _screen.Window<ScoutConfirmPopupEnemyOccupationSquad>() is not null), "no scout confirmation");
        _screen.Pointer.Tap(_screen.Window<ScoutConfirmPopupEnemyOccupationSquad>()!, ScoutConfirmPopup.ScoutButton);

        Assert.True(_game.RunUntil(() => _screen.ServerMarch(SchedulePlayPurposeType.Scout, outpost.Hex)), "the world sent no scout");
    }

    [Fact]
    public void A_stronghold_is_rallied_against_only_by_an_alliance_and_a_player_outside_one_is_told_so()
    {
        _game.Enter();
        var stronghold = Spawner!.Stronghold!.Container.Behaviours.First().Stronghold!;

        var info = _screen.Open<StrongholdInfo>(stronghold.CenterPosition);
        // The button is active even for a player without an alliance; the refusal comes from
        // tapping it, as the notice key below shows.
        Assert.True(info.IsActive<Engine.UI.Controls.Button>(StrongholdInfo.AttackButton));
        _screen.Pointer.Tap(info, StrongholdInfo.AttackButton);

        Assert.True(_game.RunUntil(() => Told() == "$str_ui_no_alliance_rally_attack"), "the refusal was not told");
        // A refusal must also leave the log clean, with no exception and no missing asset path
        // recorded up to this point.
        Assert.Empty(_game.Lines("EXCEPTION"));
        Assert.Empty(_game.Lines("NOT EXIST PATH"));
    }

    [Fact]
    public void The_castle_is_moved_to_a_tapped_free_place_with_a_charter_and_the_map_shows_it_there()
    {
        _game.Enter();
        var place = FreePlaceNearHome();
        // Counted before the move, so the end of the test can show that exactly one charter was
        // spent.
        var charters = CastleMigration.Item!.Quantity;

        var info = _screen.Open<EmptyTileInfo>(place.World3D.ToEngineForm());
        _screen.Pointer.Tap(info, EmptyTileInfo.RelocateButton);
        // Waits for Possible as well as for the popup, because OK is only meaningful once the
        // command has found its footprint free.
        Assert.True(_game.RunUntil(() => _screen.Window<CastleLocationConfirmPopup>() is not null && CommandSystem.Instance!.ActiveCommand is CastleMigration { Possible: true }), "no placement, or its place is not free");
        _screen.Pointer.Tap(_screen.Window<CastleLocationConfirmPopup>()!, CastleLocationPopup.OkButton);

        // The map's own sync may show the castle at its new place before the move's reply, which takes the charter, is in.
        Assert.True(_game.RunUntil(() => Told() == CastleMigration.MovedKey && My.Castle!.Hex == place && Spawner!.Castle!.Container.Behaviours.Any(view => view.Castle == My.Castle
            && Vector3.Distance(view.SceneObject.Position, place.World3D.ToEngineForm()) < 0.01f)), "the castle was not moved or not shown at its new place");
        _game.Enter();
        // This is the packet, named through its namespace because the plain name is aliased to the
        // client's command class at the top.
        Assert.Equal(place, _screen.Sent<Packets.CastleMigration>()!.TargetHex);
        // The wait above includes the moved notice, so the reply has been handled and the count is
        // up to date.
        Assert.Equal(charters - 1, CastleMigration.Item!.Quantity);
        Assert.Equal(CastleMigration.MovedKey, Told());
        Assert.Null(_screen.Window<CastleLocationConfirmPopup>());
    }

    [Fact]
    public void A_charter_used_from_the_bag_starts_the_placement_beside_the_castle_and_a_tap_on_the_map_takes_the_footprint_there()
    {
        _game.Enter();
        var home = My.Castle!.Hex;
        var bag = UiSystem.Instance!.Open<InventoryPopup>()!;
        // ScrollToRow gives null until the bag has a row for the item, so it serves as the
        // condition here and again below to fetch the row.
        Assert.True(_game.RunUntil(() => bag.ScrollToRow(ItemKey.Stackable.CastleMigration) is not null), "no charter in the bag");
        _game.Enter();
        bag.ScrollToRow(ItemKey.Stackable.CastleMigration)!.Select = true;
        // Gives the selection two frames to take effect before the use button is tapped.
        _game.RunFrames(2);
        _screen.Pointer.Tap(bag, InventoryPopup.UseButton);

        Assert.True(_game.RunUntil(() => _screen.Window<InventoryPopup>() is null && CommandSystem.Instance!.ActiveCommand is CastleMigration { Alive: true }), "no placement");
        _game.Enter();
        // The command object is kept, because the map tap changes its Hex in place and the wait
        // below reads it from there.
        var migration = (CastleMigration)CommandSystem.Instance!.ActiveCommand!;
        // From the bag there is no tapped tile, so the footprint starts on the castle's own row,
        // shifted along X by the popup's offset.
        Assert.Equal(new Hex(home.X + InventoryPopup.MoveStartOffset, home.Y), migration.Hex);
        // TapOn does not move the camera, unlike Open, so the place has to be on screen already
        // and clear of windows.
        var place = FreePlaceInView(migration.Hex);
        _screen.TapOn(place.World3D.ToEngineForm());
        // Checks the tile and that it is free together, so OK is not pressed on the footprint's
        // earlier position.
        Assert.True(_game.RunUntil(() => migration.Hex == place && migration.Possible), "the tap did not take the footprint to the free place");
        _screen.Pointer.Tap(_screen.Window<CastleLocationConfirmPopup>()!, CastleLocationPopup.OkButton);

        Assert.True(_game.RunUntil(() => My.Castle!.Hex == place), "the castle was not moved");
    }

    [Fact]
    public void The_random_charter_used_from_the_bag_moves_the_castle_where_the_world_chooses_and_the_map_follows_it()
    {
        _game.Enter();
        // The target is the world's choice and cannot be predicted, so the test only asks that the
        // castle leaves this tile.
        var home = My.Castle!.Hex;
        var bag = UiSystem.Instance!.Open<InventoryPopup>()!;
        Assert.True(_game.RunUntil(() => bag.ScrollToRow(RandomCharter) is not null), "no random charter in the bag");
        _game.Enter();
        bag.ScrollToRow(RandomCharter)!.Select = true;
        _game.RunFrames(2);

        _screen.Pointer.Tap(bag, InventoryPopup.UseButton);

        // Two conditions in one wait: the castle has a new tile, and the camera's centre is within
        // two tiles of it.
        Assert.True(_game.RunUntil(() => My.Castle!.Hex != home && FieldCameraBehaviour.ScreenCenter.GetDistance(My.Castle.Hex) <= 2), "the castle did not move, or the map did not follow it");
        _game.Enter();
        // Client and server must agree on the tile, or the client would have moved the castle on
        // its own account.
        Assert.Equal(My.Castle!.Hex, _game.Server.Player.CastleTile);
        // The stack's entry is still there at zero. The check counts on the sample player starting
        // with a single random charter.
        Assert.Equal(0, My.User!.StackableCenter.Of(RandomCharter)!.Quantity);
    }

    [Fact]
    public void The_world_search_finds_the_nearest_free_wood_site_and_selects_it()
    {
        _game.Enter();
        // Works out the expected site from the client's data before searching: wood, not being
        // gathered, not cleared and within the search's range of the castle. MinBy gives null when
        // nothing qualifies, which the check below reports.
        var nearest = GameManager.Instance!.Managers.TreasureManager.All
            .Where(t => t.ResourceType == ResourceType.Wood && t.Record.OwnerHeroSquadInstanceId == 0 && !t.Record.Cleared
                && WorldObjectSearchBehaviour.IsInLimitedRangeFromMyCastle(t.Record.Hex, WorldObjectSearchBehaviour.__searchingResourceMaxDistance))
            .MinBy(t => WorldObjectSearchBehaviour.GetDistanceFromMyCastle(t.Record.Hex));
        Assert.NotNull(nearest);
        _screen.Pointer.Tap(_screen.Window<FinderButton>()!, FinderButton.Button);
        Assert.True(_game.RunUntil(() => _screen.Window<WorldSearchPopup>() is not null && _screen.Window<WorldSearchSelectInfoPopup>() is not null), "no search");
        _screen.Pointer.Tap(_screen.Window<WorldSearchPopup>()!, WorldSearchKind.Wood.Toggle);
        Assert.True(_game.RunUntil(() => _screen.Window<WorldSearchSelectInfoPopup>() is { Kind.Resource: ResourceType.Wood }), "no wood panel");

        _screen.Pointer.Tap(_screen.Window<WorldSearchSelectInfoPopup>()!, WorldSearchKind.Wood.SearchButton);

        // The glide is a passing state, so it is awaited before the end state; looked for
        // afterwards, it could already be over.
        Assert.True(_game.RunUntil(() => CommandSystem.Instance?.ActiveCommand is TreasureTargeting { Line: not null }), "no glide under a route line");
        // One tile of tolerance is allowed between the screen's centre and the site.
        Assert.True(_game.RunUntil(() => _screen.Window<WorldSearchPopup>() is null && _screen.Window<FieldDepotInfo>() is not null
            && FieldCameraBehaviour.ScreenCenter.GetDistance(nearest.Record.Hex) <= 1), "the wood site was not found, brought into view and opened");
    }

    [Fact]
    public void The_world_search_brings_the_nearest_stronghold_of_the_level_into_view_and_marks_it()
    {
        _game.Enter();
        // Picked by distance alone, whatever its level; the panel's level is then raised to match
        // it.
        var nearest = GameManager.Instance!.Managers.StrongholdManager.All
            .Where(static s => WorldObjectSearchBehaviour.IsInLimitedRangeFromMyCastle(s.Hex, WorldObjectSearchBehaviour.__searchingStrongholdMaxDistance))
            .MinBy(static s => WorldObjectSearchBehaviour.GetDistanceFromMyCastle(s.Hex));
        Assert.NotNull(nearest);
        _screen.Pointer.Tap(_screen.Window<FinderButton>()!, FinderButton.Button);
        Assert.True(_game.RunUntil(() => _screen.Window<WorldSearchPopup>() is not null && _screen.Window<WorldSearchSelectInfoPopup>() is not null), "no search");
        _screen.Pointer.Tap(_screen.Window<WorldSearchPopup>()!, WorldSearchKind.Stronghold.Toggle);
        Assert.True(_game.RunUntil(() => _screen.Window<WorldSearchSelectInfoPopup>() is { Kind.Type: SearchingType.Stronghold }), "no stronghold panel");
        // Taps once per missing level: from 1 to 3 it taps twice. The counter is not read back
        // from the panel, so the check after the loop is what proves that each tap raised it by
        // one. If the panel starts above the level, no tap is made and that check fails.
        for (var level = _screen.Window<WorldSearchSelectInfoPopup>()!.StrongholdLevel; level < nearest.Level; level++)
        {
            _screen.Pointer.Tap(_screen.Window<WorldSearchSelectInfoPopup>()!, WorldSearchSelectInfoPopup.StrongholdIncreaseButton);
        }

        Assert.Equal(nearest.Level, _screen.Window<WorldSearchSelectInfoPopup>()!.StrongholdLevel);

        _screen.Pointer.Tap(_screen.Window<WorldSearchSelectInfoPopup>()!, WorldSearchKind.Stronghold.SearchButton);

        Assert.True(_game.RunUntil(() => _screen.Window<WorldSearchPopup>() is null && _screen.Window<FieldSearchIndicator>() is not null
            && FieldCameraBehaviour.ScreenCenter.GetDistance(nearest.Hex) <= 1), "the stronghold was not brought into view and marked");
        // The mark has to outlast the camera's movement, so it is checked again once the camera is
        // at rest.
        Assert.True(_game.RunUntil(static () => !FieldCameraBehaviour.Gliding), "the camera never came to rest");
        Assert.NotNull(_screen.Window<FieldSearchIndicator>());
    }

    [Fact]
    public void The_world_search_brings_a_monster_of_the_chosen_level_into_view_asking_the_world_for_one_when_none_is_near()
    {
        _game.Enter();
        _screen.Pointer.Tap(_screen.Window<FinderButton>()!, FinderButton.Button);
        // No kind is tapped here, unlike in the other searches: the search is expected to open on
        // monsters.
        Assert.True(_game.RunUntil(() => _screen.Window<WorldSearchSelectInfoPopup>() is { Kind.Type: SearchingType.Monster }), "no monster panel");
        var level = _screen.Window<WorldSearchSelectInfoPopup>()!.CurrentMonsterLevel;

        _screen.Pointer.Tap(_screen.Window<WorldSearchSelectInfoPopup>()!, WorldSearchKind.Monster.SearchButton);

        Assert.True(_game.RunUntil(() => CommandSystem.Instance?.ActiveCommand is MonsterTargeting { Line: not null }), "no glide under a route line");
        // Any monster of the level near the centre will do, since the world may supply one that
        // was unknown before the search; no expected target is worked out beforehand.
        Assert.True(_game.RunUntil(() => _screen.Window<MonsterInfo>() is not null && GameManager.Instance!.Managers.MonsterSquadManager.All
            .Any(m => m.Level == level && FieldCameraBehaviour.ScreenCenter.GetDistance(m.Hex) <= 1)), "no monster of the level was brought into view");
    }

    /// <summary>
    /// Walks along one row away from the castle: from home (100, 100) it tries (105, 97), then
    /// (106, 97) and so on. A tile qualifies when it is known and valid, has no active camp and
    /// holds no castle, resource site, stronghold or monster. There is no upper bound, so a free
    /// tile must exist on that row.
    /// </summary>
    private Hex BareTileNearHome()
    {
        var home = My.Castle!.Hex;
        for (var d = 5; ; d++)
        {
            var hex = new Hex(home.X + d, home.Y - 3);
            if (GameManager.Instance!.Managers.TileManager.FindByHex(hex) is { Valid: true } tile && tile.OutpostCenter.Active is null
                && GridIndexer.Find<Castle>(hex) is null && GridIndexer.Find<Treasure>(hex) is null && GridIndexer.Find<Stronghold>(hex) is null
                && GridIndexer.Find<MonsterSquad>(hex) is null)
            {
                return hex;
            }
        }
    }

    // A place some tiles off the castle whose four tiles the castle may stand on.
    private static Hex FreePlaceNearHome()
    {
        // Same walk as for the bare tile, but starting six tiles out and four rows off, and asking
        // for the whole footprint rather than one tile. It also ends only on success.
        var home = My.Castle!.Hex;
        for (var d = 6; ; d++)
        {
            var hex = new Hex(home.X + d, home.Y - 4);
            if (CastleMigration.Footprint(hex).All(CastleMigration.IsPlaceable))
            {
                return hex;
            }
        }
    }

    // The nearest place to the tile, shown on the map and not under a window, whose four tiles the castle may stand on.
    private Hex FreePlaceInView(Hex from)
    {
        // Searches square rings outwards, so nearest means the smallest larger offset of the two
        // axes. The starting tile itself is not tried, which guarantees that the tap has to move
        // the footprint.
        for (var r = 1; r < 12; r++)
        {
            for (var dx = -r; dx <= r; dx++)
            {
                for (var dy = -r; dy <= r; dy++)
                {
                    var hex = new Hex(from.X + dx, from.Y + dy);
                    // The first test keeps only the ring's edge: at r = 2 the loops visit 25
                    // tiles, of which 16 are new and 9 belong to smaller rings or the start. The
                    // raycast comes last, so it runs only for tiles where the castle could stand.
                    if ((Math.Abs(dx) == r || Math.Abs(dy) == r) && CastleMigration.Footprint(hex).All(CastleMigration.IsPlaceable) && _screen.OnTheMap(hex.World3D.ToEngineForm()))
                    {
                        return hex;
                    }
                }
            }
        }

        // Reached when all eleven rings are used up; it stops the test here with a clear reason
        // instead of a failed tap later.
        throw new InvalidOperationException("no free place in view");
    }

    /// <summary>
    /// Gives the locale key of the message rather than its wording, so the comparisons do not
    /// depend on the language.
    /// </summary>
    private string? Told()
    {
        _game.Enter();
        return UiParameterContainer.LocaleStringKey;
    }

    /// <summary>
    /// Throws with the label's name when the label is missing or has no text, so a renamed label is
    /// not mistaken for wrong wording.
    /// </summary>
    private static string Text(Component owner, string name) =>
        owner.SceneObject.FindControl<TextLabel>(name)?.Text ?? throw new InvalidOperationException($"no label \"{name}\"");
}
