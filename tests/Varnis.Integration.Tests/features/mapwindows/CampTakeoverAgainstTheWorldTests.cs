/*
 * Takes another player's camp on the world map by mouse in a booted game and checks the result on
 * both client and server. InitializeAsync ties the server's clock to the game's device time,
 * starts the game and switches from the city to the map. The test then picks the nearest camp,
 * sends a march from its panel and calls Advance to bring the arrival about. Battle result, camp,
 * squad and mail are each awaited with RunUntil, since they reach the client over later frames.
 */
using Engine.Objects;
using EngineHelper;
using Varnis.Client;
using Varnis.Client.UI;
using Varnis.Data;
using Varnis.Integration.Tests.Support;
using Varnis.Packets;
using Varnis.Shared.DataRecords;
using Varnis.Shared.HexLibrary;
using Varnis.StandInServer;

namespace Varnis.Integration.Tests.Features.MapWindows;

/// <summary>
/// The seeded world's camp of another player beside the sample castle taken by mouse: its panel's occupy button, the
/// march window's send, the fight with the camp's holders on arrival and the player's own camp on the tile. The
/// server reads the game's device clock, which the game's frames and the test move.
/// </summary>
public sealed class CampTakeoverAgainstTheWorldTests : IAsyncLifetime
{
    /// <summary>
    /// Shared by server and game: the server gets it at creation, and it is joined to the host's
    /// device time before the game starts, so a march ends at the same moment for both.
    /// </summary>
    private readonly GameDeviceClock _clock = new();

    private BootedGame _game = null!;
    private MapScreen _screen = null!;

    public async Task InitializeAsync()
    {
        _game = await BootedGame.CreateAsync(new StandInServerOptions { Seed = StandInServerOptions.DemoSeed, TimeProvider = _clock });
        _clock.Device = _game.Host.DeviceTime;
        _screen = new MapScreen(_game);
        _game.Start();
        Assert.True(_game.RunUntil(() => _game.InCity && UiSystem.Instance?.IsVisible<OpeningEndCover>() == false), "not in the city");
        _screen.Pointer.Tap(UiSystem.Instance!.All.OfType<LobbyOutButton>().First(w => w.SceneObject.ActiveInHierarchy), MapSwitchTemplates.WorldButton);
        // The field scene alone is not enough, as the test picks its target from the camps the
        // spawner has mapped.
        Assert.True(_game.RunUntil(() => SceneSystem.Instance?.Current?.ActiveSubScene is FieldSubScene && Spawner?.Outpost?.Container.MappedCount > 0), "the map shows no camp");
    }

    public async Task DisposeAsync() => await _game.DisposeAsync();

    private static KingdomEntitySpawner? Spawner => SceneObject.FindFirstOfType<KingdomEntitySpawner>();

    private static Managers Managers => GameManager.Instance!.Managers;

    [Fact]
    public void Another_players_camp_is_fought_for_from_its_panel_and_the_won_tile_holds_the_players_camp()
    {
        _game.Enter();
        var camp = Spawner!.Outpost!.Container.Behaviours.Select(static view => view.Outpost!)
            .Where(static outpost => My.GetTeamType(outpost) is TeamType.Neutrality or TeamType.Enemy)
            .OrderBy(outpost => Hex.GetLineDistance(outpost.Hex, My.Castle!.Hex)).First();
        // Tile and owner are noted before the fight because the camp object is gone from the
        // manager once the tile is won.
        var (tile, owner) = (camp.Hex, camp.Record.UserInstanceId);

        var panel = _screen.Open<OccupationInfo>(tile.World3D.ToEngineForm());
        Assert.Equal([OccupationInfo.OccupyButton, OccupationInfo.ScoutButton, MapSiteInfoWindow.BookmarkButton, MapSiteInfoWindow.ProfileButton], panel.ShownButtons);
        _screen.Pointer.Tap(panel, OccupationInfo.OccupyButton);
        _screen.SendFromMarchWindow();

        Assert.True(_game.RunUntil(() => _screen.ServerMarch(SchedulePlayPurposeType.Occupation, tile)), "the world sent no occupying march");
        Assert.Equal(tile, _screen.Sent<SquadWorldTileDeployStart>()!.TargetHex);
        Assert.Null(_screen.Window<HeroSquadBuilderPopup>());
        var march = My.User!.HeroSquadCenter.All.Single(squad => squad.Record.HeroSquadPurpose == SchedulePlayPurposeType.Occupation);

        // Moves to one second past the arrival, so the march is surely due: with 90 seconds left
        // the clock moves 91.
        Advance(march.Record.StateChangeEndTime - TimeHelper.UtcNow + TimeSpan.FromSeconds(1));

        Assert.True(_game.RunUntil(() => Managers.BattleResultManager.All.Any(result => result.Record.OccurHex == tile)), "no battle at the camp");
        var fought = Managers.BattleResultManager.All.Single(result => result.Record.OccurHex == tile).Record;
        // The owner noted earlier must be the defender, which ties this battle to the camp that
        // was picked and not just to its tile.
        Assert.Equal((BattleType.Outpost, BattleResultType.Win, owner), (fought.BattleType, fought.Result, fought.DefenseUserInstanceId));
        Assert.True(_game.RunUntil(() => Managers.OutpostManager.FindByHex(tile) is { } held && My.GetTeamType(held) == TeamType.Me), "the tile holds no camp of the player");
        var taken = Managers.OutpostManager.FindByHex(tile)!;
        // The new camp names the squad that marched as its holder, so the winners stay on the
        // tile; the squad's state below agrees.
        Assert.Equal(march.Record.InstanceId, taken.Record.HeroSquadInstanceId);
        Assert.DoesNotContain(camp, Managers.OutpostManager.All);
        Assert.Equal(HeroSquadStateType.Deploying, march.Record.HeroSquadState);
        Assert.True(_game.RunUntil(() => My.User!.MailCenter.All.Any(static mail => mail.Record.Type == MailType.OffenseCampWar_Battle)), "the fight left no battle report");
        var report = My.User!.MailCenter.All.Single(static mail => mail.Record.Type == MailType.OffenseCampWar_Battle).Record.Content;
        // The report is told from the attacker's side, so its target is the defending team on the
        // camp's tile.
        Assert.Equal((tile, SideType.DefenseTeam), (report.DoubleProfile!.Target!.MailUserProfile!.Hex, report.DoubleProfile.Target.Side));
        Assert.Empty(_game.Lines("EXCEPTION"));
    }

    // The world plays what fell due at its next request, and the hub then has the game fetch the changes.
    private void Advance(TimeSpan by)
    {
        // The clock moves before the ping is sent, because the server plays due events when a
        // request comes in; a ping sent first would find the march still under way.
        _game.Host.DeviceTime.Advance(by);
        _game.Enter();
        var channel = NetworkSystem.Instance!;
        // The reply is awaited through the game's own frames, and disposing it ends the wait for
        // this one ping when the method leaves.
        using var ping = OwnReply.Send(channel, channel.SenderA, new Ping());
        Assert.True(_game.RunUntil(() => ping.Answered), "the world did not answer");
    }
}
