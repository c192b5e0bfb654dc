using EngineHelper;
using Varnis.Client;
using Varnis.Client.UI;
using Varnis.Data;
using Varnis.Integration.Tests.Features.MapWindows;
using Varnis.Integration.Tests.Support;
using Varnis.Packets;
using Varnis.Shared.HexLibrary;
using Varnis.StandInServer;

namespace Varnis.Integration.Tests.Features.Marches;

/// <summary>
/// A hero-led attack on the nearest huntable monster of the seeded world, sent from the map: its fight, longer than a
/// leaderless one, is shown to its end while the beaten monster still stands, so the lord's experience gain and the
/// march's power change both come up.
/// </summary>
public sealed class MonsterFightShownAgainstTheWorldTests : IAsyncLifetime
{
    private BootedGame _game = null!;
    private MapScreen _map = null!;

    public async Task InitializeAsync()
    {
        _game = await BootedGame.CreateAsync(new StandInServerOptions { Seed = StandInServerOptions.DemoSeed });
        _map = new MapScreen(_game);
        _game.Start();
        _map.Pointer.GoFromTheCityToTheMap();
        Assert.True(_game.RunUntil(() => GameManager.Instance?.Managers.MonsterSquadManager.All.Any(static m => m.Alive) == true), "the map shows no monsters");
    }

    public async Task DisposeAsync() => await _game.DisposeAsync();

    [Fact]
    public void A_hero_led_win_shows_the_lords_experience_gain_and_the_marches_power_change()
    {
        _game.Enter();
        var monster = GameManager.Instance!.Managers.MonsterSquadManager.All.Where(static m => m.Alive && m.Level <= MonsterInfo.HuntableLevel(m.EventMonster))
            .OrderBy(static m => Hex.GetLineDistance(m.Record.Hex, My.Castle!.Hex)).First();
        _map.Pointer.Tap(_map.Open<MonsterInfo>(monster.Hex.World3D.ToEngineForm()), MonsterInfo.AttackButton);
        _map.SendFromMarchWindow();
        Assert.True(_game.RunUntil(() => _map.ServerMarch(SchedulePlayPurposeType.MonsterBattle, monster.Record.Hex)), "the world sent no attack");
        Assert.NotEqual(0, _map.Sent<SquadWorldMonsterSquadVisit>()!.TroopsArgument.LeaderHeroInstanceId);
        var march = My.User!.HeroSquadCenter.All.Single(static m => !m.Record.Serverless);
        var gains = 0;
        var powerChanges = new List<BattleResultType>();
        UiSystem.Instance!.OnUiOpen += window => gains += window is FieldLordExpGain ? 1 : 0;
        march.BattleResultCenter.OnPowerChanged += (_, result) => powerChanges.Add(result);

        Assert.True(_game.RunUntil(() => gains > 0, TimeSpan.FromMinutes(2)), "the lord's experience gain never showed");

        Assert.Equal([BattleResultType.Win], powerChanges);
        Assert.Equal(1, gains);
        Assert.True(_game.RunUntil(() => GameManager.Instance.Managers.MonsterSquadManager.FindByHex(monster.Record.Hex) is null), "the beaten monster stayed");
    }
}
