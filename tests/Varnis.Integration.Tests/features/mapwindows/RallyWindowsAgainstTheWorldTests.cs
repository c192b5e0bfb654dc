using Engine.Objects;
using Varnis.Client;
using Varnis.Client.UI;
using Varnis.Data;
using Varnis.Integration.Tests.Support;
using Varnis.Packets;
using Varnis.Shared.HexLibrary;
using Varnis.StandInServer;

namespace Varnis.Integration.Tests.Features.MapWindows;

/// <summary>
/// Rallies started with the mouse on the seeded world's map by a player of an alliance of his own who has built a hall
/// of alliance: from another alliance's castle and from a stronghold, through the rally popup's gathering times and the
/// march window, to the world's waiting march and the rally it leads, told on the HUD's rally button.
/// </summary>
public sealed class RallyWindowsAgainstTheWorldTests : IAsyncLifetime
{
    private const long MyAlliance = 990_001;

    private BootedGame _game = null!;
    private MapScreen _map = null!;

    public async Task InitializeAsync()
    {
        var player = new SamplePlayerBuilder { Alliance = (MyAlliance, "MINE") };
        player.City.Levels[BuildingLevelType.HallOfAlliance] = 1;
        _game = await BootedGame.CreateAsync(new StandInServerOptions { Seed = StandInServerOptions.DemoSeed, Player = player.Build() });
        _map = new MapScreen(_game);
        _game.Start();
        // The tap on the world button waits for the opening cover to go. While there is no
        // UiSystem the comparison is null against false, which does not hold, so the wait goes on.
        Assert.True(_game.RunUntil(() => _game.InCity && UiSystem.Instance?.IsVisible<OpeningEndCover>() == false), "not in the city");
        _map.Pointer.Tap(UiSystem.Instance!.All.OfType<LobbyOutButton>().First(w => w.SceneObject.ActiveInHierarchy), MapSwitchTemplates.WorldButton);
        // More than one castle is asked for because the player's own may be among those mapped;
        // one stronghold is enough, as the tests take the first.
        Assert.True(_game.RunUntil(() => SceneSystem.Instance?.Current?.ActiveSubScene is FieldSubScene && Spawner is { } spawner
            && spawner.Stronghold!.Container.MappedCount > 0 && spawner.Castle!.Container.MappedCount > 1), "the map shows no castles or stronghold");
    }

    public async Task DisposeAsync() => await _game.DisposeAsync();

    /// <summary>
    /// Looked up afresh on each use, and null as long as no spawner is found, which the wait above
    /// allows for.
    /// </summary>
    private static KingdomEntitySpawner? Spawner => SceneObject.FindFirstOfType<KingdomEntitySpawner>();

    [Fact]
    public void Another_alliances_castle_is_rallied_against_for_the_gathering_time_chosen_and_the_world_keeps_the_rallys_march_waiting()
    {
        _game.Enter();
        // Shielded castles and owners without an alliance are left out, and the nearest of the
        // rest is taken. The player's own alliance is excluded too, since its castles cannot be
        // attacked.
        var castle = GameManager.Instance!.Managers.CastleManager.All
            .Where(c => c is { Mine: false, ActionCenter.Shield: false } && c.UserCenter.Active is { Record.AllianceInstanceId: not 0 and not MyAlliance })
            .OrderBy(c => Hex.GetLineDistance(c.Hex, My.Castle!.Hex)).First();

        var info = _map.Open<CastleInfo>(castle.CenterPosition);
        _map.Pointer.Tap(info, CastleInfo.RallyButton);
        Assert.True(_game.RunUntil(() => _map.Window<RallyPopup>() is not null), "no rally popup");
        var popup = _map.Window<RallyPopup>()!;
        // The second entry of Times is the 15-minute gathering; the packet checked below must
        // carry Min15.
        _map.Pointer.Tap(popup, RallyStartPopup.Times[1].Toggle);
        _map.Pointer.Tap(popup, RallyStartPopup.OkButton);
        // A shielded player is asked first whether to give the shield up.
        Assert.True(_game.RunUntil(() => _map.Window<HeroSquadBuilderPopup>() is not null || _map.Window<NoticePopup>() is not null), "neither the march window nor the shield question");
        // The question appears only for a shielded player, so either window ends the wait above
        // and only the question needs an answer before the march window.
        if (_map.Window<NoticePopup>() is { } question)
        {
            _map.Pointer.Tap(question, NoticePopup.OkButton);
        }

        _map.SendFromMarchWindow();

        // The march is looked for on the server first, so the packet read next has surely been
        // sent.
        Assert.True(_game.RunUntil(() => _map.ServerMarch(SchedulePlayPurposeType.RallyCastleBattle, castle.Hex)), "the world sent no rally march");
        Assert.Equal((RallyExpiredTimeSpan.Min15, castle.Record.InstanceId), (_map.Sent<RallyCastleAttackStart>()!.ExpiredTime, _map.Sent<RallyCastleAttackStart>()!.TargetCastleInstanceId));
        AssertLeadsWaitingRally(castle.Hex, RallyType.UserAttack);
    }

    [Fact]
    public void A_stronghold_is_rallied_against_from_its_panel_and_the_world_keeps_the_rallys_march_waiting()
    {
        _game.Enter();
        var stronghold = Spawner!.Stronghold!.Container.Behaviours.First().Stronghold!;

        _map.RallyAgainst(stronghold);

        // RallyAgainst goes through the windows itself; the five minutes expected here are the
        // gathering time it picks.
        Assert.Equal((RallyExpiredTimeSpan.Min5, stronghold.Record.InstanceId), (_map.Sent<RallyStrongholdAttackStart>()!.ExpiredTime, _map.Sent<RallyStrongholdAttackStart>()!.TargetStrongholdInstanceId));
        AssertLeadsWaitingRally(stronghold.Hex, RallyType.StrongholdAttack);
        Assert.Empty(_game.Lines("EXCEPTION"));
    }

    // The HUD's left column while the rally gathers: the marches list's line of the rally's march, the rally button and
    // its notice, and the quest panel under them, none drawn over another.
    [Fact]
    public void While_a_rally_gathers_its_march_line_the_rally_button_and_its_notice_stand_clear_of_the_quest_panel()
    {
        _game.Enter();
        _map.RallyAgainst(Spawner!.Stronghold!.Container.Behaviours.First().Stronghold!);
        AssertLeadsWaitingRally(Spawner!.Stronghold!.Container.Behaviours.First().Stronghold!.Hex, RallyType.StrongholdAttack);
        // An open marches panel is not enough: its schedule line must be active too, or there
        // would be nothing of the march to compare.
        Assert.True(_game.RunUntil(() => _map.Window<TroopSchedulePanel>()?.Find(TroopSchedulePanel.Schedule) is { ActiveInHierarchy: true } && _map.Window<QuestPanel>() is not null), "no marches list or quest panel");
        // A few more frames run before measuring, so that the rectangles are not taken on the very
        // frame the windows appeared.
        _game.RunFrames(5);

        _game.Enter();
        // The type is compared exactly, so a window of a derived class does not stand in. Only
        // graphics that can be seen are measured; an empty label or a fully transparent graphic
        // takes up no room.
        var figures = new[] { typeof(TroopSchedulePanel), typeof(RallyButton), typeof(QuestPanel) }
            .ToDictionary(static type => type.Name, type => Drawn(UiSystem.Instance!.All.First(w => w.GetType() == type && w.IsOpen)));
        // Three windows make three pairs, and Overlap gives the same answer either way round, so
        // each pair is needed once.
        foreach (var (upper, lower) in new[] { ("TroopSchedulePanel", "QuestPanel"), ("RallyButton", "QuestPanel"), ("TroopSchedulePanel", "RallyButton") })
        {
            // Every crossing pair of graphics is gathered with names and rectangles, so a failure
            // tells which parts collide.
            var crossing = figures[upper].SelectMany(a => figures[lower].Where(b => Overlap(a.Rect, b.Rect)).Select(b => $"{a.Name} {a.Rect} over {b.Name} {b.Rect}")).ToList();
            Assert.True(crossing.Count == 0, $"{upper} and {lower} cross: {string.Join("; ", crossing)}");
        }
    }

    // What a window draws now, each graphic's screen rectangle with its name.
    private static List<(string Name, Engine.Graphics.Rect Rect)> Drawn(UiBehaviour window) =>
    [
        .. window.SceneObject.GetComponentsInChildren<Engine.UI.Graphic>()
            .Where(static g => g.Enabled && g.SceneObject.ActiveInHierarchy && g.Color.A > 0f && g is not Engine.UI.TextLabel { Text.Length: 0 }
                && g.SceneObject.GetComponentInParent<Engine.UI.CanvasGroup>() is not { Alpha: 0f })
            .Select(static g => (g.SceneObject.Name, g.RectTransform.GetScreenRect())),
    ];

    /// <summary>
    /// The shared width and height must both exceed one unit, so touching edges or rounding do not
    /// count. Spans 0 to 100 and 99.5 to 200 share 0.5 and pass as clear; 0 to 100 and 90 to 200
    /// share 10. Rectangles apart give a negative figure.
    /// </summary>
    private static bool Overlap(Engine.Graphics.Rect a, Engine.Graphics.Rect b) =>
        MathF.Min(a.XMax, b.XMax) - MathF.Max(a.X, b.X) > 1f && MathF.Min(a.YMax, b.YMax) - MathF.Max(a.Y, b.Y) > 1f;

    /// <summary>
    /// Shared by the tests once a rally has been sent; it waits for the rally itself, so callers
    /// need not.
    /// </summary>
    private void AssertLeadsWaitingRally(Hex target, RallyType type)
    {
        Assert.True(_game.RunUntil(() => GameManager.Instance!.Managers.RallyManager.All.Any()), "no rally came back");
        _game.Enter();
        var rally = Assert.Single(GameManager.Instance!.Managers.RallyManager.All);
        // The march is found through the id the rally carries, among the player's own marches,
        // which proves the two belong together.
        var march = My.User!.HeroSquadCenter.All.Single(squad => squad.Record.InstanceId == rally.Record.HeroSquadInstanceId);
        Assert.Equal((type, target, My.UserInstanceId, HeroSquadStateType.Waiting), (rally.Record.Type, rally.Record.TargetHex, rally.Record.UserInstanceId, march.Record.HeroSquadState));

        // The alliance's new rally is told on the rally button it brings to the map.
        Assert.True(_game.RunUntil(() => _map.Window<RallyButton>() is { CurrentToastState: RallyButton.ToastState.Stay }), "the rally was not told");
        Assert.Equal(LocaleStringSystem.Text(RallyNotices.StartKey), _map.Window<RallyButton>()!.Find<Engine.UI.TextLabel>(RallyButton.TipText)!.Text);
    }
}
