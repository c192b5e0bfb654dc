using System.Numerics;
using Engine.UI;
using EngineHelper;
using Varnis.Client;
using Varnis.Client.UI;
using Varnis.Data;
using Varnis.Integration.Tests.Support;
using Varnis.Packets;
using Varnis.Shared.DataRecords;
using Varnis.Shared.HexLibrary;
using Varnis.StandInServer;

namespace Varnis.Integration.Tests.Features.Marches;

/// <summary>
/// The player's own march gathering at a site of the seeded world: the flag over it, tapped where it is on the
/// screen, asks whether to call the march home.
/// </summary>
public sealed class GatheringFlagAgainstTheWorldTests : IAsyncLifetime
{
    private const long Footman = 1001;

    private BootedGame _game = null!;
    private ScreenPointer _pointer = null!;

    public async Task InitializeAsync()
    {
        _game = await BootedGame.CreateAsync(new StandInServerOptions { Seed = StandInServerOptions.DemoSeed });
        _game.InStepWithTheWorld = true;
        _pointer = new ScreenPointer(_game);
        _game.Start();
        _pointer.GoFromTheCityToTheMap();
        Assert.True(_game.RunUntil(static () => GameManager.Instance!.Managers.TreasureManager.All.Any(static s => s.Record.OwnerHeroSquadInstanceId == 0 && s.Record.Quantity > 0)), "no free site on the map");
    }

    public async Task DisposeAsync() => await _game.DisposeAsync();

    [Fact]
    public void The_flag_over_the_players_own_gathering_march_asks_to_call_it_home()
    {
        var march = GatherAtTheNearestSite();
        _game.Enter();
        FieldCameraBehaviour.MoveImmediately(march.Record.TargetEventHex.World3D.ToEngineForm());
        HarvestBattleCollectState? flag = null;
        Assert.True(_game.RunUntil(() => (flag = UiSystem.Instance!.All.OfType<HarvestBattleCollectState>()
            .FirstOrDefault(f => f.SceneObject.ActiveInHierarchy && f.ParameterCenter.BuddyHeroSquad == march)) is not null), "no flag over the gathering march");

        // The flag stands over the site, where the site's own gathering icon is, not where the march's root was made.
        ResourceGatherableIcon? icon = null;
        Assert.True(_game.RunUntil(() => (icon = UiSystem.Instance!.All.OfType<ResourceGatherableIcon>().FirstOrDefault(static i => i.SceneObject.ActiveInHierarchy)) is not null), "no gathering icon over the site");
        Assert.True(Vector2.Distance(Centre(icon!), Centre(flag!)) < 1f, $"the flag at {Centre(flag!)}, the site's icon at {Centre(icon!)}");

        _pointer.Tap(flag!, HarvestBattleCollectState.MeMark);

        Assert.True(_game.RunUntil(() => UiSystem.Instance!.IsVisible<HarvestBattleTroopWithdrawPopup>()), "the flag asked nothing");
        Assert.Same(march, UiParameterContainer.HeroSquad);
        Assert.Empty(_game.Lines("EXCEPTION"));
    }

    private static Vector2 Centre(UiBehaviour marker) => marker.SceneObject.GetComponent<RectTransform>()!.GetScreenRect().Center;

    private HeroSquad GatherAtTheNearestSite()
    {
        _game.Enter();
        var home = My.Castle!.Hex;
        var site = GameManager.Instance!.Managers.TreasureManager.All.Where(static s => s.Record.OwnerHeroSquadInstanceId == 0 && s.Record.Quantity > 0)
            .MinBy(s => Hex.GetLineDistance(s.Record.Hex, home))!;
        NetworkSystem.Instance!.SenderA.Send(new SquadWorldTreasureVisit
        {
            TargetHex = site.Record.Hex,
            TroopsArgument = new TroopsArgument { HeroInstanceIds = [], HeroSquadTroops = [new HeroSquadTroop { TroopDataKey = Footman, TroopCount = 10 }] },
        });
        HeroSquad? mine = null;
        Assert.True(_game.RunUntil(() => (mine = GameManager.Instance.Managers.HeroSquadManager.All
            .FirstOrDefault(static s => s.Mine && !s.Record.Serverless && s.Record.HeroSquadPurpose == SchedulePlayPurposeType.Harvest)) is not null), "the gathering march never showed");

        _game.Host.DeviceTime.Advance(mine!.Record.StateChangeEndTime - _game.Host.DeviceTime.GetUtcNow().UtcDateTime);
        _game.Enter();
        using (var ping = OwnReply.Send(NetworkSystem.Instance, NetworkSystem.Instance.SenderA, new Ping()))
        {
            Assert.True(_game.RunUntil(() => ping.Answered), "the world did not answer");
        }
        Assert.True(_game.RunUntil(() => mine.ScheduleCenter.Harvesting), "the march never began to gather");
        return mine;
    }
}
