using System.Numerics;
using Engine.Events;
using Engine.Inputs;
using Engine.Objects;
using Engine.UI;
using EngineHelper;
using Varnis.Client;
using Varnis.Client.UI;
using StrongholdInfo = Varnis.Client.UI.StrongholdInfo;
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

    private BootedGame _game = null!;
    private MapScreen _screen = null!;

    public async Task InitializeAsync()
    {
        _game = await BootedGame.CreateAsync(new StandInServerOptions { Seed = StandInServerOptions.DemoSeed });
        _screen = new MapScreen(_game);
        _game.Start();
        Assert.True(_game.RunUntil(() => _game.InCity && UiSystem.Instance?.IsVisible<OpeningEndCover>() == false), "not in the city");
        _screen.Pointer.Tap(UiSystem.Instance!.All.OfType<LobbyOutButton>().First(w => w.SceneObject.ActiveInHierarchy), MapSwitchTemplates.WorldButton);
        Assert.True(_game.RunUntil(() => SceneSystem.Instance?.Current?.ActiveSubScene is FieldSubScene && Spawner is { } spawner
            && spawner.Stronghold!.Container.MappedCount > 0 && spawner.Outpost!.Container.MappedCount > 0 && spawner.Treasure!.Container.MappedCount > 0
            && spawner.Castle!.Container.MappedCount > 1), "the map shows no castles, stronghold, camp or resource site");
    }

    public async Task DisposeAsync() => await _game.DisposeAsync();

    private static KingdomEntitySpawner? Spawner => SceneObject.FindFirstOfType<KingdomEntitySpawner>();

    [Fact]
    public void Another_players_castle_is_scouted_after_the_confirmation_shows_its_food_cost_and_the_world_sends_the_scout()
    {
        _game.Enter();
        var castle = GameManager.Instance!.Managers.CastleManager.All.Where(c => c is { Mine: false, ActionCenter.Shield: false })
            .OrderBy(c => Hex.GetLineDistance(c.Hex, My.Castle!.Hex)).First();
        _screen.LookAt(castle.CenterPosition);
        Assert.True(_game.RunUntil(() => Spawner!.Castle!.Container.Behaviours.Any(view => view.Castle == castle)), "the castle has no view");
        var cost = My.User!.OptionValueCenter.GetScoutCost(castle);

        var info = _screen.Open<CastleInfo>(castle.CenterPosition);
        Assert.Equal([CastleInfo.AttackButton, CastleInfo.RallyButton, CastleInfo.ScoutButton, CastleInfo.ProfileButton, MapSiteInfoWindow.BookmarkButton], info.ShownButtons);
        _screen.Pointer.Tap(info, CastleInfo.ScoutButton);
        Assert.True(_game.RunUntil(() => _screen.Window<ScoutConfirmPopupEnemyCastle>() is not null), "no scout confirmation");
        var confirm = _screen.Window<ScoutConfirmPopupEnemyCastle>()!;
        Assert.Equal(UiHelper.ConvertQuantityToString(cost, 6), Text(confirm, ScoutConfirmPopup.CostText));
        _screen.Pointer.Tap(confirm, ScoutConfirmPopup.ScoutButton);

        Assert.True(_game.RunUntil(() => _screen.ServerMarch(SchedulePlayPurposeType.Scout, castle.Hex)), "the world sent no scout");
        Assert.Equal(castle.Record.Hex, _screen.Sent<SquadWorldCastleScout>()!.TargetHex);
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
        var rows = popup.Rows.Cast<WorldTreasureInfoItem>().ToList();
        Assert.All(rows, row => Assert.Equal(ResourceType.Food, row.Treasure!.ResourceType));
        var first = rows[0];
        _game.RunFrames(3);
        Assert.Same(first, popup.Rows[0]);
        _screen.Pointer.Tap(first, WorldInfoItem.MoveButton);

        Assert.True(_game.RunUntil(() => _screen.Window<WorldInfoPopup>() is null), "the list stayed open");
        Assert.Equal(first.Hex, KingdomObjectSelectionHelper.LastFocusedTile?.Hex);
    }

    [Fact]
    public void A_free_resource_site_is_gathered_at_through_the_march_window_and_the_world_sends_the_march()
    {
        _game.Enter();
        var site = Spawner!.Treasure!.Container.Behaviours.Select(view => view.Treasure!)
            .Where(t => t.Record.OwnerHeroSquadInstanceId == 0 && t.ResourceType == ResourceType.Food).OrderBy(t => Hex.GetLineDistance(t.Hex, My.Castle!.Hex)).First();

        var info = _screen.Open<FieldDepotInfo>(site.Hex.World3D.ToEngineForm());
        Assert.Equal([FieldDepotInfo.GatherButton, MapSiteInfoWindow.BookmarkButton], info.ShownButtons);
        _screen.Pointer.Tap(info, FieldDepotInfo.GatherButton);
        _screen.SendFromMarchWindow();

        Assert.True(_game.RunUntil(() => _screen.ServerMarch(SchedulePlayPurposeType.Harvest, site.Hex)), "the world sent no gathering march");
        Assert.Equal(site.Hex, _screen.Sent<SquadWorldTreasureVisit>()!.TargetHex);
    }

    [Fact]
    public void A_monster_is_attacked_through_the_march_window_and_the_world_sends_the_march()
    {
        _game.Enter();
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
        var tile = BareTileNearHome();

        var info = _screen.Open<EmptyTileInfo>(tile.World3D.ToEngineForm());
        Assert.Equal([EmptyTileInfo.OccupyButton, EmptyTileInfo.RelocateButton, MapSiteInfoWindow.BookmarkButton], info.ShownButtons);
        _screen.Pointer.Tap(info, EmptyTileInfo.OccupyButton);
        _screen.SendFromMarchWindow();

        var told = false;
        Assert.True(_game.RunUntil(() => (told |= Told() == TileOccupation.SuccessKey) && _screen.ServerMarch(SchedulePlayPurposeType.Occupation, tile)), "the world sent no occupying march, or its leaving was not told");
    }

    [Fact]
    public void The_players_own_castle_offers_entering_the_city_and_another_players_camp_is_scouted()
    {
        _game.Enter();
        var own = _screen.Open<CastleInfo>(My.Castle!.CenterPosition);
        Assert.Equal([CastleInfo.EnterButton, MapSiteInfoWindow.BookmarkButton], own.ShownButtons);
        _screen.Pointer.Tap(own, CastleInfo.EnterButton);
        Assert.True(_game.RunUntil(() => _game.InCity), "the city was not entered");
        _screen.Pointer.Tap(UiSystem.Instance!.All.OfType<LobbyOutButton>().First(w => w.SceneObject.ActiveInHierarchy), MapSwitchTemplates.WorldButton);
        Assert.True(_game.RunUntil(() => SceneSystem.Instance?.Current?.ActiveSubScene is FieldSubScene && Spawner!.Outpost!.Container.MappedCount > 0), "no map");

        _game.Enter();
        var outpost = Spawner!.Outpost!.Container.Behaviours.First(view => My.GetTeamType(view.Outpost) == TeamType.Neutrality).Outpost!;
        var camp = _screen.Open<OccupationInfo>(outpost.Hex.World3D.ToEngineForm());
        Assert.Equal([OccupationInfo.ScoutButton, MapSiteInfoWindow.BookmarkButton], camp.ShownButtons);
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
        Assert.Contains(StrongholdInfo.RallyButton, info.ShownButtons);
        _screen.Pointer.Tap(info, StrongholdInfo.RallyButton);

        Assert.True(_game.RunUntil(() => Told() == "$str_ui_no_alliance_rally_attack"), "the refusal was not told");
        Assert.Empty(_game.Lines("EXCEPTION"));
    }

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

    private string? Told()
    {
        _game.Enter();
        return UiParameterContainer.LocaleStringKey;
    }

    private static string Text(Component owner, string name) =>
        owner.SceneObject.FindControl<TextLabel>(name)?.Text ?? throw new InvalidOperationException($"no label \"{name}\"");
}
