using Engine.Objects;
using Varnis.Client;
using Varnis.Client.UI;
using Varnis.Data;
using Varnis.Integration.Tests.Features.MapWindows;
using Varnis.Integration.Tests.Support;
using Varnis.StandInServer;

namespace Varnis.Integration.Tests.Features.Alliance;

/// <summary>
/// The alliance's war window of a member of the seeded world's alliance nearest his castle, reached through the HUD's
/// Alliance button and the panel's War, while the rally he leads against the stronghold next to his castle gathers.
/// </summary>
public sealed class WarWindowAgainstTheWorldTests : IAsyncLifetime
{
    private BootedGame _game = null!;
    private MapScreen _map = null!;

    public async Task InitializeAsync()
    {
        _game = await BootedGame.CreateAsync(new StandInServerOptions { Seed = StandInServerOptions.DemoSeed, AllianceMember = true });
        _map = new MapScreen(_game);
        _game.Start();
        _map.Pointer.GoFromTheCityToTheMap();
        Assert.True(_game.RunUntil(() => Spawner is { Stronghold.Container.MappedCount: > 0 }), "the map shows no stronghold");
    }

    public async Task DisposeAsync() => await _game.DisposeAsync();

    private static KingdomEntitySpawner? Spawner => SceneObject.FindFirstOfType<KingdomEntitySpawner>();

    [Fact]
    public void A_gathering_rallys_row_opens_its_detail_and_nothing_says_the_server_is_lost()
    {
        _game.Enter();
        _map.RallyAgainst(Spawner!.Stronghold!.Container.Behaviours.First().Stronghold!);
        Assert.True(_game.RunUntil(() => GameManager.Instance!.Managers.RallyManager.All.Any()), "no rally came back");
        var lost = 0;
        UiSystem.Instance!.OnUiOpen += window => lost += window is DisconnectedAndRestart ? 1 : 0;

        // The rally gathers for five minutes: its march, waiting at home, fights nothing in the first twenty seconds.
        _game.RunFrames((int)Math.Ceiling(20f / _game.Host.FrameDelta));
        Assert.Equal(0, lost);
        Assert.Empty(_game.Lines("NO BATTLE RESULT"));

        var row = OpenTheWarWindowsRowOf(GameManager.Instance!.Managers.RallyManager.All.Single());
        _map.Pointer.Tap(row, WarInfoEntry.ShowDetailButton);

        Assert.True(_game.RunUntil(() => _map.Window<WarInfoRallyDetailPopup>() is { IsOpen: true }), "the rally's detail did not open");
        Assert.Equal(0, lost);
    }

    private WarInfoEntry OpenTheWarWindowsRowOf(Rally rally)
    {
        _map.Pointer.Tap(UiSystem.Instance!.All.OfType<MainDetailMenu>().First(static w => w.SceneObject.ActiveInHierarchy), MainDetailMenu.AllianceButton);
        Assert.True(_game.RunUntil(() => _map.Window<AllianceCommon>() is { IsOpen: true }), "no alliance panel");
        _map.Pointer.Tap(_map.Window<AllianceCommon>()!, AllianceCommon.WarButton);
        WarInfoEntry? Row() => _map.Window<AllianceWarInfo>()?.Rows().FirstOrDefault(row => row.HeroSquad?.Record.InstanceId == rally.Record.HeroSquadInstanceId && row.SceneObject.ActiveInHierarchy);
        Assert.True(_game.RunUntil(() => Row() is not null), "the war window shows no row of the rally");
        return Row()!;
    }
}
