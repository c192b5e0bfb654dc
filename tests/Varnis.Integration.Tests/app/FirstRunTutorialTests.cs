using EngineHelper;
using Varnis.Client;
using Varnis.Client.UI;
using Varnis.Integration.Tests.Support;

namespace Varnis.Integration.Tests.App;

/// <summary>A new player's first run against the stand-in world: the tutorial plays before the city.</summary>
public sealed class FirstRunTutorialTests : IAsyncLifetime
{
    private BootedGame _game = null!;

    public async Task InitializeAsync() => _game = await BootedGame.CreateAsync();

    public async Task DisposeAsync() => await _game.DisposeAsync();

    private static LastTutorialSystem Runner => LastTutorialSystem.Instance!;

    private static NamedTutorialDirector Director => NamedTutorialDirector.Instance!;

    [Fact]
    public void AFirstRun_OpensOnTheTutorialField_AndItsPhaseSkipsLeadIntoTheCity_WithTheTutorialTakenDown()
    {
        _game.Start(firstRun: true);

        Assert.True(_game.RunUntil(() => LastTutorialSystem.Instance is { CurrentStep: not null }), "no tutorial step; last lines:\n" + string.Join("\n", _game.Lines(string.Empty).TakeLast(40)));
        var kingdom = SceneSystem.Instance!.Current!;
        Assert.IsType<NamedTutorialSubScene>(kingdom.ActiveSubScene);
        Assert.True(Director.Started);
        Assert.True(_game.RunUntil(() => Runner.CurrentKey == 4 && Director.Ui!.Find(DialogUi.WindowName) is DialogUi { SceneObject.ActiveInHierarchy: true }));

        // Each skip goes on at the next jump row: the tutorial city, the field again, then the end of the chain.
        Director.PhaseSkip();
        Assert.True(_game.RunUntil(() => Runner.CurrentKey == 242 && kingdom.ActiveSubScene is NamedTutorialLobbySubScene));
        Director.PhaseSkip();
        Assert.True(_game.RunUntil(() => Runner.CurrentKey == 335 && kingdom.ActiveSubScene is NamedTutorialSubScene));
        Assert.False(Configuration.TutorialComplete);
        Director.PhaseSkip();

        Assert.True(_game.RunUntil(() => _game.InCity && NamedTutorialDirector.Instance is null), $"city {_game.InCity}, tutorial step {LastTutorialSystem.Instance?.CurrentStep}");
        Assert.True(Configuration.TutorialComplete);
        Assert.True(_game.RunUntil(() => !kingdom.SubScenes.Any(sub => sub is NamedTutorialSubScene or NamedTutorialLobbySubScene)));
        Assert.True(My.Profile!.LastTutorialLoggingKey >= 335);
    }

    [Fact]
    public void TheSkipButton_TakesThePlayerThroughEveryPhase_AndTheTutorialCityShowsTheCastleAndBarracksItSpeaksOf()
    {
        _game.Start(firstRun: true);
        var pointer = new ScreenPointer(_game);
        Assert.True(_game.RunUntil(() => LastTutorialSystem.Instance is { CurrentKey: 4 }), $"the tutorial did not begin; at row {LastTutorialSystem.Instance?.CurrentKey}");
        var kingdom = SceneSystem.Instance!.Current!;
        var skip = Director.NextPhaseButton!.GetComponent<Engine.UI.RectTransform>()!;

        pointer.Tap(skip);
        Assert.True(_game.RunUntil(() => Runner.CurrentKey == 242 && kingdom.ActiveSubScene is NamedTutorialLobbySubScene), $"the first skip held at row {Runner.CurrentKey}");

        // The city the advisor speaks of stands under the tutorial city's camera.
        var objects = Varnis.Client.Tutorials.NamedTutorialLobbyObjects.Instance!;
        Assert.True(_game.RunUntil(() => !TutorialLobbyCameraBehaviour.Focusing), "the camera never settled on the castle");
        foreach (var name in new[] { "lobby_castle", "lobby_barracks" })
        {
            var place = objects.Find(name)!;
            Assert.NotEmpty(place.GetComponentsInChildren<Engine.World.ShapeRenderer>());
            var seen = TutorialLobbyCameraBehaviour.MainCamera!.WorldToViewportPoint(place.Position);
            Assert.True(seen is { X: > 0f and < 1f, Y: > 0f and < 1f, Z: > 0f }, $"{name} at {place.Position} stands at {seen} of the view from {TutorialLobbyCameraBehaviour.MainCamera!.SceneObject.Position}");
        }

        Assert.True(_game.RunUntil(() => pointer.Reaches(skip)), "no skip in the tutorial city after the first skip");
        pointer.Tap(skip);
        Assert.True(_game.RunUntil(() => Runner.CurrentKey == 335 && kingdom.ActiveSubScene is NamedTutorialSubScene), $"the second skip held at row {Runner.CurrentKey}");
        Assert.True(_game.RunUntil(() => pointer.Reaches(skip)), "no skip on the field after the second skip");
        pointer.Tap(skip);
        Assert.True(_game.RunUntil(() => _game.InCity && NamedTutorialDirector.Instance is null), $"city {_game.InCity}, row {LastTutorialSystem.Instance?.CurrentKey}");
    }

    [Fact]
    public void TheCitysJobNotices_WaitUntilThePlayerHasACity()
    {
        _game.Start(firstRun: true);
        Assert.True(_game.RunUntil(() => UiSystem.Instance is not null && ReferenceEquals(ClientWindows.Current, UiSystem.Instance)), "the window registry never came");
        var shown = new NoticesSeen(ClientWindows.Current);
        ClientWindows.Current = shown;
        Assert.True(_game.RunUntil(() => LastTutorialSystem.Instance is { CurrentKey: 4 }), "the tutorial did not begin");

        // The sample city's cavalry finished its training an hour before the start, its forge work a while later.
        _game.Host.DeviceTime.Advance(TimeSpan.FromHours(2));
        _game.RunFrames(120);
        Assert.DoesNotContain(shown.Texts, static t => t.Contains("finished their training", StringComparison.Ordinal));
        UiDirectingSystem.Instance!.RequestOpenUi<AttendanceWeek>(FirstEntranceTemp.AttendancePriority);

        Director.PhaseSkip();
        Assert.True(_game.RunUntil(() => Runner.CurrentKey == 242));
        Director.PhaseSkip();
        Assert.True(_game.RunUntil(() => Runner.CurrentKey == 335));
        Director.PhaseSkip();
        Assert.True(_game.RunUntil(() => _game.InCity), "the city never showed");

        // The login reward, and any offer of the city's, opens by itself as the city shows: the notice waits until each is closed.
        var queue = UiDirectingSystem.Instance!;
        Assert.True(_game.RunUntil(() => queue.ShowsAQueuedWindow), "the login reward never opened in the city");
        _game.RunFrames(60);
        Assert.DoesNotContain(shown.Texts, static t => t.Contains("finished their training", StringComparison.Ordinal));
        while (UiSystem.Instance!.All.FirstOrDefault(w => w.IsOpen && queue.WaitingItems.Any(i => i.Type == w.GetType())) is { } window)
        {
            window.Close();
            _game.RunFrames(2);
        }

        Assert.True(_game.RunUntil(() => shown.Texts.Any(static t => t.Contains("finished their training", StringComparison.Ordinal))), "the training's notice never came in the city");
        Assert.All(shown.Moments, static m => Assert.True(m is { InCity: true, OverAQueuedWindow: false }, $"\"{m.Text}\" showed {m}"));
    }

    // A returning player's login reward is asked for as the tutorial's scenes come up, where the city's windows cannot stand.
    [Fact]
    public void AQueuedCityWindowRefusedDuringTheTutorial_WaitsAndOpensOnceTheCityShows()
    {
        _game.Start(firstRun: true);
        Assert.True(_game.RunUntil(() => LastTutorialSystem.Instance is { CurrentKey: 4 }), "the tutorial did not begin");
        Assert.True(AttendanceWeek.Due, "the sample player has no login reward waiting");

        UiDirectingSystem.Instance!.RequestOpenUi<AttendanceWeek>(FirstEntranceTemp.AttendancePriority);
        _game.RunFrames(2);
        Assert.False(UiSystem.Instance!.IsVisible<AttendanceWeek>());

        Director.PhaseSkip();
        Assert.True(_game.RunUntil(() => Runner.CurrentKey == 242));
        Director.PhaseSkip();
        Assert.True(_game.RunUntil(() => Runner.CurrentKey == 335));
        Director.PhaseSkip();
        Assert.True(_game.RunUntil(() => _game.InCity), "the city never showed");

        // What the city queues itself with a smaller priority comes first; the reward follows as each is closed.
        var queue = UiDirectingSystem.Instance;
        Assert.True(_game.RunUntil(() => UiSystem.Instance.All.Any(w => w.IsOpen && queue.WaitingItems.Any(i => i.Type == w.GetType()))), "nothing of the queue opened in the city");
        while (!UiSystem.Instance.IsVisible<AttendanceWeek>() && UiSystem.Instance.All.FirstOrDefault(w => w.IsOpen && queue.WaitingItems.Any(i => i.Type == w.GetType())) is { } shown)
        {
            shown.Close();
            _game.RunFrames(2);
        }

        Assert.True(UiSystem.Instance.IsVisible<AttendanceWeek>(), "the login reward never opened in the city");
        Assert.Empty(_game.Lines("REFUSED, DROPPED"));
    }

    [Fact]
    public void TheFirstPhase_ClickedThrough_ShowsTheCastlesNameTag_AndTheResourcePanel_UntilItsGuideIsTapped()
    {
        _game.Start(firstRun: true);
        Assert.True(_game.RunUntil(() => LastTutorialSystem.Instance is { CurrentStep: not null }));

        // The player clicks the story box on until the tutorial asks for a tap on its castle.
        var box = Director.Ui!.Find(DialogUi.WindowName)!;
        Assert.True(_game.RunUntil(() =>
        {
            if (box.SceneObject.ActiveInHierarchy)
            {
                box.OnClick();
            }

            return Runner.CurrentKey == 17;
        }));
        var guide = Director.Ui.Find(NamedTutorialUiTemplate.TapGuide)!;
        Assert.True(guide.SceneObject.ActiveInHierarchy);
        Assert.True(UiSystem.Instance!.IsVisible<ResourceStatusPanelForTutorial>());
        Assert.True(UiSystem.Instance.IsVisible<BuildingTagNameForTutorial>());

        guide.OnClick();

        Assert.True(_game.RunUntil(() => Runner.CurrentKey == 23));
        Assert.False(UiSystem.Instance.IsVisible<ResourceStatusPanelForTutorial>());
        Assert.False(UiSystem.Instance.IsVisible<BuildingTagNameForTutorial>());
    }

    [Fact]
    public void TheFirstBattle_WaitsForTheHerosDialog_AndGoesOnWhenThePlayerTapsIt_ThroughTheOrcASpedUpMarchTheTitleCardAndAVideoToTheCity()
    {
        _game.Start(firstRun: true);
        var pointer = new ScreenPointer(_game);
        Assert.True(_game.RunUntil(() => LastTutorialSystem.Instance is { CurrentStep: not null }));

        // As a player: the story boxes, the tap guide and the quest panel while it asks for a tap.
        bool TapOnUntil(Func<bool> done) => _game.RunUntil(() =>
        {
            if (NamedTutorialDirector.Instance?.Ui?.All.FirstOrDefault(static w => w.SceneObject.ActiveInHierarchy && (w is DialogUi || w.SceneObject.Name == NamedTutorialUiTemplate.TapGuide
                || (w.SceneObject.Name == TutorialBattleUiTemplate.QuestWindow && LastTutorialSystem.Instance?.CurrentStep is Varnis.Client.Tutorials.Quest))) is { } window)
            {
                pointer.Tap(window.SceneObject.GetComponent<Engine.UI.RectTransform>()!);
            }

            return done();
        });

        Assert.True(TapOnUntil(() => Runner.CurrentStep is Varnis.Client.Tutorials.CustomBattle1 { Paused: true }), $"the battle never paused for its dialog; at row {Runner.CurrentKey}");

        // The castle's reward mark stands in the middle of the screen; the player taps the hero's line itself, as every
        // line of the tutorial goes on when it is tapped.
        Assert.True(UiSystem.Instance!.IsVisible<Dialog>());
        Assert.Contains(Director.Ui!.All, static w => w.SceneObject.Name is "hunting_reward_1_1" or "hunting_reward_2_1" && w.SceneObject.ActiveInHierarchy);
        var dialog = UiSystem.Instance.All.OfType<Dialog>().First();
        var line = dialog.Find<Engine.UI.RectTransform>(Dialog.LeftTextBox)!;
        Assert.True(_game.RunUntil(() =>
        {
            if (dialog.SceneObject.ActiveInHierarchy && line.SceneObject.ActiveInHierarchy)
            {
                pointer.TapAt(line.GetScreenRect().Center);
            }

            return Runner.CurrentKey > 29;
        }), $"the battle held at row {Runner.CurrentKey}");
        Assert.False(UiSystem.Instance.IsVisible<Dialog>());

        // The quest's reward taken and the battle's reward marks gone with it, the orc summoned, fought and killed, the
        // collector sent, a second group standing by its castle while the orc falls.
        Assert.True(TapOnUntil(() => Runner.CurrentKey == 45), $"the chain held at row {Runner.CurrentKey}");
        var orc = Director.Objects!.Find("orc_summoned")!;
        Assert.True(orc.GetComponent<TutorialMonster>() is { Dead: true });
        Assert.DoesNotContain(Director.Ui!.All, static w => w.SceneObject.Name.StartsWith("hunting_reward", StringComparison.Ordinal) && w.SceneObject.ActiveInHierarchy);
        var troop = Director.Objects.Find("troop_5")!.GetComponent<TutorialTroopModelHandler>()!;
        Assert.True(troop.SceneObject.ActiveInHierarchy);
        Assert.Equal(TutorialTroopModelHandler.State.Stay, troop.CurrentState);
        Assert.Equal(Director.Objects.Find("my_lv_1_castle")!.Position, troop.Position);

        // The orcs' fallen camp cleared; the group marches, picks up pace, and the player is offered the speed-up.
        var menu = Director.Ui!.Find(Varnis.Client.Tutorials.AccelUi.WindowName)!;
        Assert.True(_game.RunUntil(() => Runner.CurrentKey == 51 && menu.SceneObject.ActiveInHierarchy), $"no speed-up at row {Runner.CurrentKey}");
        Assert.False(Director.Objects.Find(Varnis.Client.Tutorials.CustomBattle1.OrcCastle)!.ActiveSelf);
        Assert.Equal(TutorialTroopModelHandler.State.OnWayMove, troop.CurrentState);
        Assert.Equal(2f / 1.5f, troop.MoveTimePerTile, 4);
        Assert.True(Varnis.Client.Tutorials.NamedTutorialObjects.FindInTree(menu.SceneObject, NamedTutorialHeroController.AccelButton) is { ActiveSelf: true });
        var arrival = troop.MoveEndTime;
        pointer.Tap(menu.SceneObject.GetComponent<Engine.UI.RectTransform>()!);
        Assert.True(_game.RunUntil(() => troop.MoveEndTime < arrival), "the speed-up did not shorten the march");

        // The window stays for exactly the march: it goes when the group arrives and disappears.
        Assert.True(_game.RunUntil(() => Runner.CurrentKey != 51), "the speed-up held the tutorial after the march");
        Assert.False(troop.SceneObject.ActiveInHierarchy);
        Assert.False(menu.SceneObject.ActiveInHierarchy);

        // The title card waits until it is equipped from its window.
        Assert.True(_game.RunUntil(() => UiSystem.Instance.IsVisible<CardInfoTutorial>()), $"no card at row {Runner.CurrentKey}");
        _game.RunFrames(30);
        Assert.Equal(41, Runner.CurrentKey);
        Assert.Equal("1", UiSystem.Instance.All.OfType<CardInfoTutorial>().First().Find<Engine.UI.TextLabel>(CardInfo.CurrentCountText)!.Text);
        pointer.Tap(UiSystem.Instance.All.OfType<CardInfoTutorial>().First(), CardInfoTutorial.EquipButton);
        Assert.True(_game.RunUntil(() => Runner.CurrentKey != 41), "the card's step held after the equip");
        Assert.False(UiSystem.Instance.IsVisible<CardInfoTutorial>());

        // Then a short video, which goes on by itself when it ends.
        Assert.True(_game.RunUntil(() => UiSystem.Instance.IsVisible<VideoPlayerForTutorial>()), $"no video at row {Runner.CurrentKey}");
        var video = UiSystem.Instance.All.OfType<VideoPlayerForTutorial>().First();
        Assert.Equal("Skip", video.Find<Engine.UI.TextLabel>("sys_skip_txt")!.Text);

        // The clip covers the screen: of the two skips only its own is seen and taken, and no text shows a raw key.
        Assert.True(pointer.Reaches(video.Find<Engine.UI.RectTransform>(VideoPlayerForTutorial.SkipButton)!), "the video's skip is covered");
        Assert.False(pointer.Reaches(Director.NextPhaseButton!.GetComponent<Engine.UI.RectTransform>()!), "the tutorial's phase skip shows over the video");
        var shown = UiSystem.Instance.All.Where(static w => w.SceneObject.ActiveInHierarchy).Select(static w => w.SceneObject)
            .Concat(Director.Ui!.All.Where(static w => w.SceneObject.ActiveInHierarchy).Select(static w => w.SceneObject))
            .SelectMany(static o => o.GetComponentsInChildren<Engine.UI.TextLabel>())
            .Where(static l => l.SceneObject.ActiveInHierarchy && l.Text.StartsWith("$str", StringComparison.Ordinal))
            .Select(static l => l.SceneObject.Name + ": " + l.Text);
        Assert.Empty(shown);
        Assert.True(_game.RunUntil(() => Runner.CurrentKey != 42 && !UiSystem.Instance.IsVisible<VideoPlayerForTutorial>()), "the video held the tutorial");

        // Back on the field after the tutorial city, the player's own castle is shown on its tile, in the camera's view.
        Assert.True(TapOnUntil(() => Runner.CurrentKey == 335), $"the chain held at row {Runner.CurrentKey}");
        var castle = Director.Objects!.Find(Varnis.Client.Tutorials.NamedTutorialObjects.MyRealCastleName)!;
        Assert.True(castle.ActiveSelf);
        Assert.Equal(My.Castle!.Hex.World3D.ToEngineForm(), castle.Position);
        Assert.NotEmpty(castle.GetComponentsInChildren<Engine.World.ShapeRenderer>());
        var camera = TutorialFieldCameraBehaviour.MainCamera!;
        var seen = camera.WorldToViewportPoint(castle.Position);
        Assert.True(seen is { X: > 0f and < 1f, Y: > 0f and < 1f }, $"the castle at {castle.Position} stands at {seen} of the view");

        // It stands on ground to the edges of the view, not alone in the dark.
        var ground = castle.Find(NamedTutorialSceneLayout.RealCastleGroundName)!;
        Assert.True(ground.ActiveInHierarchy);
        foreach (var corner in new[] { new System.Numerics.Vector2(0f, 0f), new(1f, 0f), new(0f, 1f), new(1f, 1f) })
        {
            var ray = camera.ViewportPointToRay(corner);
            var onGround = ray.Origin + (ray.Direction * ((ground.Position.Y - ray.Origin.Y) / ray.Direction.Y));
            var half = NamedTutorialSceneLayout.RealCastleGroundSide / 2f;
            Assert.True(MathF.Abs(onGround.X - ground.Position.X) <= half && MathF.Abs(onGround.Z - ground.Position.Z) <= half, $"the view's corner {corner} falls on {onGround}, off the ground about {ground.Position}");
        }
        Assert.True(TapOnUntil(() => _game.InCity && NamedTutorialDirector.Instance is null), $"city {_game.InCity}, row {LastTutorialSystem.Instance?.CurrentKey}");
        Assert.Equal(800001, My.User!.Record.EquipUserTitleDataKey);
    }

    /// <summary>The notices the client shows, written down as they go to the windows.</summary>
    private sealed class NoticesSeen(IClientWindows windows) : IClientWindows
    {
        public List<string> Texts { get; } = [];

        /// <summary>Where each notice showed: in the city or not, over a window that opened by itself or not.</summary>
        public List<(string Text, bool InCity, bool OverAQueuedWindow)> Moments { get; } = [];

        public void ShowMessage(string text)
        {
            Texts.Add(text);
            Moments.Add((text, SceneSystem.Instance?.Current?.ActiveSubScene is LobbySubScene, UiDirectingSystem.Instance?.ShowsAQueuedWindow == true));
            windows.ShowMessage(text);
        }

        public void ShowQuitMessage(string key) => windows.ShowQuitMessage(key);

        public void ShowWaitingMessage(string contentKey) => windows.ShowWaitingMessage(contentKey);

        public void CloseWaitingMessage() => windows.CloseWaitingMessage();

        public void OpenThrobber(string reason, bool forced) => windows.OpenThrobber(reason, forced);

        public void CloseThrobber() => windows.CloseThrobber();

        public void OpenVideoPlayer(string path) => windows.OpenVideoPlayer(path);
    }
}
