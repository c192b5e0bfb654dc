/*
 * Taps through the minion box in a booted game and checks what reaches the windows and the records
 * of minion and march. Set-up boots the game on the demo seed and goes from the city to the map.
 * Each test then finds an unheld minion, moves the camera to it and opens its box by selecting it
 * in code, while the box's buttons and the map are tapped with the pointer. Outcomes are polled
 * for with RunUntil, whose failure message names the step that stalled. March time passes by
 * moving the device clock and then pinging, in that order.
 */
using Engine.UI;
using EngineHelper;
using Varnis.Client;
using Varnis.Client.UI;
using Varnis.Data;
using Varnis.Integration.Tests.Support;
using Varnis.Packets;
using Varnis.StandInServer;
using static Varnis.Integration.Tests.Support.ShownWindows;

namespace Varnis.Integration.Tests.Features.Operations;

/// <summary>
/// The minion box on the kingdom map, used with the mouse against the stand-in world: a free minion attacked from
/// the box, won and held by the player's march, whose box then offers the withdrawal; the HUD, which stands over the
/// box's layer, keeps out of its way while it is open.
/// </summary>
public sealed class WorldBossMinionBoxAgainstTheWorldTests : IAsyncLifetime
{
    private BootedGame _game = null!;
    private ScreenPointer _pointer = null!;

    private static Managers Managers => GameManager.Instance!.Managers;

    public async Task InitializeAsync()
    {
        _game = await BootedGame.CreateAsync(new StandInServerOptions { Seed = StandInServerOptions.DemoSeed });
        _game.InStepWithTheWorld = true;
        _pointer = new ScreenPointer(_game);
        _game.Start();
        _pointer.GoFromTheCityToTheMap();
    }

    public async Task DisposeAsync() => await _game.DisposeAsync();

    [Fact]
    public void A_free_minion_attacked_from_its_box_is_won_and_held_and_its_box_then_withdraws_the_march()
    {
        var minion = FreeMinion();
        var box = OpenBox(minion);
        AssertHudHidden();
        AssertOnScreen(box, BossMonsterAMinionStatusBox.TitleText, BossMonsterAMinionStatusBox.InfoButton, BossMonsterAMinionStatusBox.AttackButton,
            BossMonsterAMinionStatusBox.BookmarkButton, BossMonsterAMinionStatusBox.ShareButton);

        _pointer.Tap(box, BossMonsterAMinionStatusBox.AttackButton);
        // The wait asks for troop rows as well as the popup, since a march window without rows
        // offers no squad to send.
        Assert.True(_game.RunUntil(() => Window<HeroSquadBuilderPopup>() is { } popup && popup.AllTroopItems.Any()), "no march window from the box");
        Assert.True(_game.RunUntil(static () => Window<BossMonsterAMinionStatusBox>() is null), "the box stayed open behind the march window");
        _pointer.Tap(Window<HeroSquadBuilderPopup>()!, HeroSquadBuilderPopup.AttackButton);

        HeroSquad? march = null;
        // The condition also stores the march it finds, so the variable is set once the wait
        // succeeds and the lines below can read it without looking again.
        Assert.True(_game.RunUntil(() => (march = minion.HeroSquadCenter.MovingOf(My.User!.Record.InstanceId)) is not null), "no march left for the minion");
        // A march due in 40 seconds moves the clock by 41, so that the arrival is already past
        // when the ping reaches the world.
        _game.Host.DeviceTime.Advance(march!.Record.StateChangeEndTime - _game.Host.DeviceTime.GetUtcNow().UtcDateTime + TimeSpan.FromSeconds(1));
        Ping();
        Assert.True(_game.RunUntil(() => minion.Record.HeroSquadInstanceId == march.Record.InstanceId), "the march did not win and hold the minion");
        Assert.True(_game.RunUntil(() => HudAlpha == 1f), "the HUD stayed hidden with the box closed");

        // The box closed when the march window opened, so the minion is selected again and the
        // shown window is looked up afresh.
        box = OpenBox(minion);
        Assert.True(_game.RunUntil(() => Visible(box, BossMonsterAMinionStatusBox.MySet) && Visible(box, BossMonsterAMinionStatusBox.Occupied)), "the box does not show the player's own march");
        AssertHudHidden();
        AssertOnScreen(box, BossMonsterAMinionStatusBox.SquadButton, BossMonsterAMinionStatusBox.WithdrawButton, BossMonsterAMinionStatusBox.ProfileButton);

        _pointer.Tap(box, BossMonsterAMinionStatusBox.WithdrawButton);
        Assert.True(_game.RunUntil(() => march.Record.HeroSquadState == HeroSquadStateType.Returning), "the withdrawal did not send the march home");
        Assert.Empty(_game.Lines("EXCEPTION"));
    }

    [Fact]
    public void A_tap_on_the_map_beside_the_box_lets_the_minion_go_and_the_box_closes_and_the_hud_comes_back()
    {
        var minion = FreeMinion();
        var box = OpenBox(minion);

        // The top left corner of the screen: the map, well clear of the box's frame in the middle.
        _pointer.TapAt(new System.Numerics.Vector2(Engine.Inputs.Screen.Width * 0.1f, Engine.Inputs.Screen.Height * 0.15f));
        Assert.True(_game.RunUntil(static () => Window<BossMonsterAMinionStatusBox>() is null), "the box stays over the map");
        // The wait above shows that the search no longer finds the box; this checks the object
        // held from before as well, which must be switched off.
        Assert.False(box.SceneObject.ActiveInHierarchy);
        Assert.True(_game.RunUntil(() => HudAlpha == 1f), "the HUD stayed hidden with the box closed");
    }

    // A minion of the world's first boss that nobody holds; the bosses come with the map around the castle.
    private BossMonsterAMinion FreeMinion()
    {
        BossMonsterAMinion? minion = null;
        Assert.True(_game.RunUntil(() => (minion = Managers.BossMonsterAMinionManager.All.FirstOrDefault(static m => m.Record.HeroSquadInstanceId == 0)) is not null),
            "no free minion came with the map");
        FieldCameraBehaviour.MoveImmediately(minion!.Hex.World3D.ToEngineForm());
        return minion;
    }

    private BossMonsterAMinionStatusBox OpenBox(BossMonsterAMinion minion)
    {
        _game.Enter();
        KingdomObjectSelectionHelper.Select(minion);
        Assert.True(_game.RunUntil(static () => Window<BossMonsterAMinionStatusBox>() is not null), "no minion box");
        return Window<BossMonsterAMinionStatusBox>()!;
    }

    private void Ping()
    {
        _game.Enter();
        // The reply is awaited by running the game, so a caller that goes on after Ping knows the
        // world has taken a request since the clock moved.
        using var ping = OwnReply.Send(NetworkSystem.Instance!, NetworkSystem.Instance!.SenderA, new Ping());
        Assert.True(_game.RunUntil(() => ping.Answered), "the world did not answer");
    }

    private float HudAlpha
    {
        get
        {
            _game.Enter();
            return UiSystem.Instance!.GetLayerCanvas(UiLayers.Hud)!.Alpha;
        }
    }

    private void AssertHudHidden()
    {
        _game.Enter();
        var hud = UiSystem.Instance!.GetLayerCanvas(UiLayers.Hud)!;
        // Both are needed: a HUD that is transparent but still blocks raycasts would swallow taps
        // meant for the box beneath it.
        Assert.True(hud.Alpha == 0f && !hud.BlocksRaycasts, "the HUD covers the minion box");
    }
}
