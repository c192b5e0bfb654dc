/*
 * Seats the player in a boss's party and follows one march from its place in the panel to the win,
 * through pointer taps and checks on the records. The order matters: the seat is taken with no
 * troops, the march sent from a place arrives and waits while the minion stays unheld, and the
 * start button then brings the win and ends the party. Time passes by moving the device clock and
 * then pinging the world. Rows come sorted by minion key, so first and last place do not depend on
 * the order of the scene's components.
 */
using Engine.Inputs;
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
/// The party panel on the kingdom map, used with the mouse against the stand-in world: every control of it on the
/// screen, the places below the first reached by the wheel, and a seated member's attack from its own place sending
/// a march that waits at the minion until the leader's start wins it.
/// </summary>
public sealed class WorldBossPartyPanelAgainstTheWorldTests : IAsyncLifetime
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
    public void A_seated_members_attack_from_its_place_sends_a_march_that_waits_there_until_the_leaders_start_wins_the_minion()
    {
        var boss = FourPlacedBoss();
        Seat(boss);
        var panel = Window<BossMonsterAPartyPanel>()!;
        AssertOnScreen(panel, BossMonsterAPartyPanel.TitleButton, BossMonsterAPartyPanel.StartButton, BossMonsterAPartyPanel.DisbandButton, BossMonsterAPartyPanel.LeaveButton);

        var rows = Rows();
        Assert.Equal(4, rows.Count);
        var scroll = panel.SceneObject.FindControl<RectTransform>("sys_members_scroll")!;
        // Guards the scroll check: were the last of the four rows in view from the start, the wait
        // after the wheel would pass without any scrolling.
        Assert.False(Shows(scroll, rows[^1]), "the last place shows without the wheel: nothing needs to scroll");
        _pointer.Scroll(scroll, -2f * WheelScroll.PixelsPerNotch);
        Assert.True(_game.RunUntil(() => Shows(scroll, rows[^1])), "the wheel does not bring the last place into view");
        // The way back is needed too, as the first place's march button is tapped next and has to
        // be on the screen.
        _pointer.Scroll(scroll, 2f * WheelScroll.PixelsPerNotch);
        Assert.True(_game.RunUntil(() => Shows(scroll, rows[0])), "the wheel does not bring the first place back");

        var place = rows[0];
        var minion = place.BossMonsterAMinion!;
        _pointer.Tap(place, BossMonsterAPartyMember.MarchButton);
        Assert.True(_game.RunUntil(() => Window<HeroSquadBuilderPopup>() is { } popup && popup.AllTroopItems.Any()), "no march window from the place");
        _pointer.Tap(Window<HeroSquadBuilderPopup>()!, HeroSquadBuilderPopup.AttackButton);

        HeroSquad? march = null;
        Assert.True(_game.RunUntil(() => (march = minion.HeroSquadCenter.MovingOf(My.User!.Record.InstanceId)) is not null), "no march left for the place's minion");
        Assert.Equal(minion.Hex, march!.Record.TargetEventHex);
        Assert.True(_game.RunUntil(() => Visible(place, BossMonsterAPartyMember.Marching)), "the place does not show its march under way");

        _game.Host.DeviceTime.Advance(march.Record.StateChangeEndTime - _game.Host.DeviceTime.GetUtcNow().UtcDateTime + TimeSpan.FromSeconds(1));
        Ping();
        Assert.True(_game.RunUntil(() => march.Record.HeroSquadState == HeroSquadStateType.Waiting), "the march did not wait at the minion");
        // An id of 0 means nobody holds the minion, so the march has arrived without having won it
        // yet.
        Assert.Equal(0, minion.Record.HeroSquadInstanceId);
        Assert.True(_game.RunUntil(() => Visible(place, BossMonsterAPartyMember.Marching) && !Visible(place, BossMonsterAPartyMember.MineIdle)), "the place does not show its waiting march");

        _pointer.Tap(Window<BossMonsterAPartyPanel>()!, BossMonsterAPartyPanel.StartButton);

        // The win and the end of the party are awaited together, so either one missing fails here.
        Assert.True(_game.RunUntil(() => minion.Record.HeroSquadInstanceId == march.Record.InstanceId && My.User!.PartyCenter.Active is null), "the start did not win the minion");
        Assert.True(_game.RunUntil(static () => !UiSystem.Instance!.IsVisible<BossMonsterAPartyPanel>()), "the panel stayed after the party ended");
        Assert.Empty(_game.Lines("EXCEPTION"));
    }

    // The world's first boss has four places; the bosses and their minions come with the map around the castle.
    private BossMonsterA FourPlacedBoss()
    {
        BossMonsterA? boss = null;
        // Four minions give four rows, the number Seat waits for and the scroll check relies on.
        Assert.True(_game.RunUntil(() => (boss = Managers.BossMonsterAManager.All.FirstOrDefault(static b => b.BossMonsterAMinionCenter.All.Count() == 4)) is not null),
            "no boss with four minions came with the map");
        FieldCameraBehaviour.MoveImmediately(boss!.Hex.World3D.ToEngineForm());
        return boss;
    }

    // A seat without a march, as the party button gives one to a player who composed none.
    private void Seat(BossMonsterA boss)
    {
        _game.Enter();
        My.User!.HeroSquadBuilderCenter.SetSquadTroops([]);
        CommandSystem.Instance!.ForcedPlay<BossMonsterAPartyParticipate>(boss);
        // Three things have to agree before the test goes on: the party in the player's data, the
        // visible panel and its four rows. A panel without its rows would leave nothing to tap.
        Assert.True(_game.RunUntil(() => My.User!.PartyCenter.Active is not null && UiSystem.Instance!.IsVisible<BossMonsterAPartyPanel>() && Rows().Count == 4), "not seated");
    }

    private void Ping()
    {
        _game.Enter();
        using var ping = OwnReply.Send(NetworkSystem.Instance!, NetworkSystem.Instance!.SenderA, new Ping());
        Assert.True(_game.RunUntil(() => ping.Answered), "the world did not answer");
    }

    // The row lies wholly within the scrolled view.
    private static bool Shows(RectTransform scroll, BossMonsterAPartyMember row)
    {
        var view = scroll.GetScreenRect();
        var rect = row.SceneObject.GetComponent<RectTransform>()!.GetScreenRect();
        // Two opposite corners inside the view mean the whole rectangle is. A row from 480 to 560
        // in a view from 100 to 500 has one corner outside and does not count as shown.
        return view.Contains(rect.Min) && view.Contains(rect.Max);
    }

    private List<BossMonsterAPartyMember> Rows()
    {
        _game.Enter();
        // Without a panel the list is empty, so waits can poll it before the panel exists. A row
        // with no minion or no data sorts last through the largest key: keys 12, none, 11 give 11,
        // 12, none.
        return Window<BossMonsterAPartyPanel>() is { } panel
            ? [.. panel.SceneObject.GetComponentsInChildren<BossMonsterAPartyMember>().OrderBy(static r => r.BossMonsterAMinion?.Data?.Key ?? long.MaxValue)]
            : [];
    }
}
