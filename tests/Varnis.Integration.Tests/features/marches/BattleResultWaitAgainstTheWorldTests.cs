using Engine.Objects;
using Varnis.Client;
using Varnis.Client.UI;
using Varnis.Integration.Tests.Features.MapWindows;
using Varnis.Integration.Tests.Support;
using Varnis.Packets;
using Varnis.Shared.HexLibrary;
using Varnis.StandInServer;

namespace Varnis.Integration.Tests.Features.Marches;

/// <summary>
/// The player's attack on the nearest castle of the seeded world, sent from the map, against a world that never
/// delivers the battle's result but answers every other request: the march asks for its battle again and nothing
/// tells the player that the server is lost.
/// </summary>
public sealed class BattleResultWaitAgainstTheWorldTests : IAsyncLifetime
{
    private BootedGame _game = null!;
    private MapScreen _map = null!;

    public async Task InitializeAsync()
    {
        _game = await BootedGame.CreateAsync(new StandInServerOptions { Seed = StandInServerOptions.DemoSeed, BattleResultFault = BattleResultFault.Missing });
        _map = new MapScreen(_game);
        _game.Start();
        _map.Pointer.GoFromTheCityToTheMap();
        Assert.True(_game.RunUntil(() => SceneObject.FindFirstOfType<KingdomEntitySpawner>() is { Castle.Container.MappedCount: > 1 }), "the map shows no castles");
    }

    public async Task DisposeAsync() => await _game.DisposeAsync();

    [Fact]
    public void A_result_that_never_comes_from_a_server_that_answers_is_asked_for_again_and_the_server_is_not_told_lost()
    {
        _game.Enter();
        var castle = GameManager.Instance!.Managers.CastleManager.All
            .Where(static c => c is { Mine: false, ActionCenter.Shield: false } && c.UserCenter.Active is not null)
            .OrderBy(static c => Hex.GetLineDistance(c.Hex, My.Castle!.Hex)).First();
        _map.Pointer.Tap(_map.Open<CastleInfo>(castle.CenterPosition), CastleInfo.AttackButton);
        _map.SendFromMarchWindow();
        Assert.True(_game.RunUntil(() => _map.ServerMarch(Data.SchedulePlayPurposeType.CastleBattle, castle.Hex)), "the world sent no march");
        var march = My.User!.HeroSquadCenter.All.Single(static m => !m.Record.Serverless);
        var lost = 0;
        UiSystem.Instance!.OnUiOpen += window => lost += window is DisconnectedAndRestart ? 1 : 0;

        // The fight is announced as the march leaves; it is fought once the march has arrived and turned home.
        Assert.True(_game.RunUntil(() => march.Record.BattleInstanceId != 0 && march.ScheduleCenter.Returning, TimeSpan.FromMinutes(5)), "the march never fought");
        var battle = march.Record.BattleInstanceId;
        _game.RunFrames((int)Math.Ceiling(40f / _game.Host.FrameDelta));

        Assert.Equal(0, lost);
        Assert.NotEmpty(_game.Lines("NO BATTLE RESULT"));
        Assert.Contains(_game.Server.Requests.Snapshot(), r => r.Packet is VerifyingGameData { EntityInfomations: { } asked } && asked.Contains(("Battle", battle)));
    }
}
