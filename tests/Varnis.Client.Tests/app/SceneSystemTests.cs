/*
 * Checks the scene system from login to kingdom and back: order of steps, choice of first
 * sub-scene, cancelling, frame rates and sub-scene switching. Each test starts from EnterLogin or
 * EnterCity, asks for a change and runs host frames until a log line or an active sub-scene shows
 * how far it has come. Scene changes span frames, whereas switching to a sub-scene the scene
 * already holds is complete when the call returns. Configuration, GameStateHelper and Application
 * are static, so the tests set the values they depend on before the change that reads them.
 */
using Engine.Device;
using Varnis.Client.Tests.Support;

namespace Varnis.Client.Tests.App;

public sealed class SceneSystemTests : IDisposable
{
    private readonly GameHost _game = new();

    public void Dispose() => _game.Dispose();

    [Fact]
    public void FromTheFirstLoginScene_TheKingdomScene_IsEnteredInItsSteps_AndTheCityBecomesActive()
    {
        // Makes the change choose the city; a first run would load the tutorial sub-scenes and
        // alter the lines expected below.
        Configuration.TutorialComplete = true;
        _game.EnterLogin();
        // Drops the lines logged on the way to login, so that the exact list below starts with
        // this change.
        _game.Lines.Clear();
        var events = new List<string>();
        GameStateHelper.OnSceneChangeStart += scene => events.Add("change start " + scene.GetType().Name);
        GameStateHelper.OnSceneChangeEnd += scene => events.Add("change end " + scene.GetType().Name);
        GameStateHelper.OnStart += scene => events.Add("start " + scene.GetType().Name);
        GameStateHelper.OnSubSceneChanged += sub => events.Add("sub-scene " + sub.GetType().Name);

        _game.Scenes.EnterScene<KingdomScene>();
        Assert.True(_game.RunUntil(() => _game.Scenes.Current?.ActiveSubScene is LobbySubScene));

        // The order is part of the check: the old scene is left before the new one starts, the
        // sub-scenes are added before the scene's end, and the city's own ENTER comes last.
        Assert.Equal(
        [
            "Exit START : LoginScene", "Exit END : LoginScene", "Enter START : KingdomScene",
            "SUB ADDED : LobbySubScene", "SUB ADDED : WorldSubScene", "SUB ADDED : FieldSubScene", "SUB ADDED : GuardianSubScene", "SUB ADDED : HeroStatusSubScene",
            "Enter END : KingdomScene", "ENTER",
        ],
        _game.LinesOf("SceneSystem", "KingdomScene", "KingdomScene:LobbySubScene"));
        Assert.Equal(["change start KingdomScene", "change end KingdomScene", "start KingdomScene", "sub-scene LobbySubScene"], events);
        Assert.IsType<LoginScene>(_game.Scenes.Previous);
        Assert.Equal(1f, GameStateHelper.KingdomLoadingProgress);
        // The login scene is no longer among the loaded ones, yet its camera object still exists
        // and is merely inactive.
        Assert.Equal(["kingdom", "lobby", "world", "field", "guardian", "hero_status"], LoadedScenes());
        Assert.False(LoginCamera.Instance!.SceneObject.ActiveSelf);
    }

    /// <summary>
    /// Either flag alone is enough to skip the tutorial. In the second case TutorialComplete starts
    /// false and has to be true after entry.
    /// </summary>
    [Theory]
    [InlineData(true, false)]
    [InlineData(false, true)]
    public void APlayerPastTheTutorial_OrANewGame_EntersTheCity_WithoutLoadingTheTutorial(bool complete, bool temp)
    {
        _game.EnterLogin();
        Configuration.TutorialComplete = complete;
        GameStateHelper.TempTutorialComplete = temp;

        _game.Scenes.EnterScene<KingdomScene>();
        // Waits for any sub-scene, not for the lobby, so that a wrong choice fails at the type
        // check and not as a wait that runs out.
        Assert.True(_game.RunUntil(() => _game.Scenes.Current?.ActiveSubScene is not null));

        Assert.IsType<LobbySubScene>(_game.Scenes.Current!.ActiveSubScene);
        Assert.True(Configuration.TutorialComplete);
        Assert.DoesNotContain(_game.Scenes.Current.SubScenes, sub => sub is NamedTutorialSubScene or NamedTutorialLobbySubScene);
        Assert.Null(NamedTutorialDirector.Instance);
    }

    [Fact]
    public void AFirstRun_LoadsTheTutorialWithItsDirector_AndEntersItsField_WithoutTheLoginBackdrop()
    {
        _game.EnterLogin();

        _game.Scenes.EnterScene<KingdomScene>();
        Assert.True(_game.RunUntil(() => _game.Scenes.Current?.ActiveSubScene is not null));

        Assert.IsType<NamedTutorialSubScene>(_game.Scenes.Current!.ActiveSubScene);
        Assert.NotNull(NamedTutorialDirector.Instance?.Ui);
        // Entering the tutorial does not count as completing it.
        Assert.False(Configuration.TutorialComplete);
        Assert.False(LoginCamera.Instance!.SceneObject.ActiveSelf);
    }

    [Fact]
    public void ASecondRequest_CancelsTheChangeStillRunning_WhoseEndNeverRuns()
    {
        _game.EnterLogin();
        _game.Scenes.EnterScene<KingdomScene>();
        // Stops after the kingdom's start line and before its end, so the next request meets a
        // change that is still running.
        Assert.True(_game.RunUntil(() => _game.LinesOf("SceneSystem").Contains("Enter START : KingdomScene")));

        _game.Scenes.EnterSecondScene();
        // Runs well past the switch, giving the cancelled change time to log a late end if it were
        // still alive.
        _game.Host.StepFrames(120);

        Assert.IsType<LoginSecondScene>(_game.Scenes.Current);
        Assert.Contains("WARNING SCENE CHANGE IS CANCELED : scene/kingdom", _game.LinesOf("SceneSystem"));
        Assert.DoesNotContain("Enter END : KingdomScene", _game.LinesOf("SceneSystem"));
        // Still false: the cancelled change has not marked the tutorial complete, and the login
        // backdrop is showing again.
        Assert.False(Configuration.TutorialComplete);
        Assert.True(LoginCamera.Instance!.SceneObject.ActiveSelf);
    }

    [Fact]
    public void AChange_RunsItsFramesUnlimited_DrawnAtTheOldRate_AndGivesTheRateBack_AlsoWhenCancelled()
    {
        Application.TargetFrameRate = 60;
        _game.EnterLogin();
        // The pair is (target rate, drawn rate), and 0 means no limit. It goes from (60, 0) at
        // rest to (0, 60) during a change and back, so frames run freely while drawing keeps the
        // old rate.
        Assert.Equal((60, 0), (Application.TargetFrameRate, Application.MaxDrawnFrameRate));

        _game.Scenes.EnterScene<KingdomScene>();
        Assert.True(_game.RunUntil(() => _game.LinesOf("SceneSystem").Contains("Enter START : KingdomScene")));
        Assert.Equal((0, 60), (Application.TargetFrameRate, Application.MaxDrawnFrameRate));

        _game.Scenes.EnterSecondScene();
        _game.Host.StepFrames(120);
        Assert.IsType<LoginSecondScene>(_game.Scenes.Current);
        // The cancelling change must hand back the 60 set at the start, not the 0 that was in
        // force when it began.
        Assert.Equal((60, 0), (Application.TargetFrameRate, Application.MaxDrawnFrameRate));
    }

    [Fact]
    public void ARateSetWhileAChangeRuns_IsKeptWhenTheChangeEnds()
    {
        Configuration.TutorialComplete = true;
        Application.TargetFrameRate = 60;
        _game.EnterLogin();
        _game.Scenes.EnterScene<KingdomScene>();
        Assert.True(_game.RunUntil(() => _game.LinesOf("SceneSystem").Contains("Enter START : KingdomScene")));

        // Set in mid-change to values that differ from both (0, 60) and the saved (60, 0), so the
        // final (30, 20) shows that the end restores nothing over them.
        Application.TargetFrameRate = 30;
        Application.MaxDrawnFrameRate = 20;
        Assert.True(_game.RunUntil(() => _game.Scenes.Current?.ActiveSubScene is LobbySubScene));

        Assert.Equal((30, 20), (Application.TargetFrameRate, Application.MaxDrawnFrameRate));
    }

    [Fact]
    public void AChangeThatHasEnded_IsNotReportedAsCancelled()
    {
        _game.EnterCity();

        _game.Scenes.EnterSecondScene();
        _game.Host.StepFrames(3);

        Assert.DoesNotContain(_game.LinesOf("SceneSystem"), line => line.Contains("CANCELED", StringComparison.Ordinal));
        // Only the last two lines are compared, because the lines from entering the city are still
        // in the log.
        Assert.Equal(["EnterWithoutSceneLoading START : LoginSecondScene", "EnterWithoutSceneLoading END : LoginSecondScene"], _game.LinesOf("SceneSystem").TakeLast(2));
    }

    [Fact]
    public void SubScenes_AreActiveOneAtATime_AndTheActiveOneAgainOnlyAnnouncesTheRequest()
    {
        _game.EnterCity();
        var kingdom = _game.Scenes.Current!;
        var events = new List<string>();
        GameStateHelper.OnSubSceneChangeStart += sub => events.Add("start " + sub.GetType().Name);
        GameStateHelper.OnSubSceneChanged += sub => events.Add("changed " + sub.GetType().Name);
        _game.Lines.Clear();

        kingdom.Active<FieldSubScene>();
        // Repeated on purpose: the request is announced again, but no second "changed" follows and
        // there is no further EXIT or ENTER.
        kingdom.Active<FieldSubScene>();

        Assert.Equal(["start FieldSubScene", "changed FieldSubScene", "start FieldSubScene"], events);
        Assert.Equal(["EXIT", "ENTER"], _game.LinesOf("KingdomScene:LobbySubScene", "KingdomScene:FieldSubScene"));
        Assert.Equal([typeof(FieldSubScene)], kingdom.SubScenes.Where(s => s.Active).Select(s => s.GetType()));
        // The world's objects are shown with the field although WorldSubScene itself is not
        // active, and the city's map root stays on while the other city roots are hidden.
        Assert.All(kingdom.GetSubScene<WorldSubScene>().RootObjects, root => Assert.True(root.ActiveSelf));
        Assert.True(kingdom.GetSubScene<LobbySubScene>().RootObjects.Single(r => r.Name == LobbySubScene.LobbyMap).ActiveSelf);
        Assert.All(kingdom.GetSubScene<LobbySubScene>().RootObjects.Where(r => r.Name != LobbySubScene.LobbyMap), root => Assert.False(root.ActiveSelf));

        kingdom.Active<LobbySubScene>();
        Assert.All(kingdom.GetSubScene<WorldSubScene>().RootObjects, root => Assert.False(root.ActiveSelf));
        Assert.IsType<LobbySubScene>(kingdom.ActiveSubScene);
    }

    [Fact]
    public void TheMapsGround_IsHiddenInTheCity_AndShownOnlyWhileTheFieldIsActive()
    {
        _game.EnterCity();
        var kingdom = _game.Scenes.Current!;
        var mapGround = kingdom.GetSubScene<WorldSubScene>().RootObjects.Single(r => r.Name == "tiles_root").Find(WorldSceneLayout.MapGround)!;
        var cityGround = kingdom.GetSubScene<LobbySubScene>().RootObjects.Single(r => r.Name == LobbySubScene.LobbyMap);
        // ActiveInHierarchy also takes the parents into account, so this holds whether the ground
        // or its root is switched off.
        Assert.False(mapGround.ActiveInHierarchy);
        Assert.True(cityGround.ActiveInHierarchy);

        kingdom.Active<FieldSubScene>();
        Assert.True(mapGround.ActiveInHierarchy);
        // Both grounds are active now, and the map's must lie lower than the city's.
        Assert.True(mapGround.Position.Y < cityGround.Position.Y);

        kingdom.Active<LobbySubScene>();
        Assert.False(mapGround.ActiveInHierarchy);
    }

    [Fact]
    public void ASubSceneTheSceneDoesNotHold_IsAddedAndLoaded_ThenActivatedInALaterFrame()
    {
        _game.EnterCity();
        var kingdom = _game.Scenes.Current!;

        kingdom.Active<HeroSettingSubScene>();
        // No frame has run since the request, so the city is still active; the new sub-scene takes
        // over only after it has been added and loaded.
        Assert.IsType<LobbySubScene>(kingdom.ActiveSubScene);

        Assert.True(_game.RunUntil(() => kingdom.ActiveSubScene is HeroSettingSubScene));
        Assert.Contains("SUB ADDED : HeroSettingSubScene", _game.LinesOf("KingdomScene"));
        Assert.True(kingdom.GetSubScene<HeroSettingSubScene>().GetHeroSettingObject().ActiveSelf);
    }

    [Fact]
    public void AskingForASubSceneTheSceneDoesNotHold_Fails()
    {
        _game.EnterLogin();

        // A sub-scene that is not held throws and does not come back as null, so callers must know
        // that the scene holds it.
        Assert.Throws<InvalidOperationException>(() => _game.Scenes.Current!.GetSubScene<LobbySubScene>());
    }

    [Fact]
    public void TheSecondLoginScene_ResetsTheGame_AndTheKingdomCanBeEnteredAgain()
    {
        _game.EnterCity();
        // Gives the reset a record to clear; the user list is checked to be empty afterwards.
        _game.Game.Managers.UserManager.Upsert([new Varnis.Shared.DataRecords.UserDataRecord { InstanceId = 7 }]);
        var restarted = 0;
        // Counts restarts, as one return to login must raise the event exactly once.
        GameStateHelper.OnRestart += () => restarted++;

        _game.Scenes.EnterSecondScene();
        Assert.True(_game.RunUntil(() => _game.LinesOf("SceneSystem").Contains("EnterWithoutSceneLoading END : LoginSecondScene")));

        Assert.Equal(1, restarted);
        Assert.Empty(_game.Game.Managers.UserManager.All);
        Assert.True(LoginCamera.Instance!.SceneObject.ActiveSelf);

        _game.Scenes.EnterScene<KingdomScene>();
        Assert.True(_game.RunUntil(() => _game.Scenes.Current?.ActiveSubScene is LobbySubScene));
        // The repeating record update has to be running again after the reset, or a second visit
        // would get no updates.
        Assert.True(_game.Game.IsInvoking(nameof(GameManager.UpdateDataRecords)));
        // Inactive objects are included, so a camera left over from the first kingdom would be
        // found as well.
        Assert.Single(Engine.Objects.SceneObject.FindAllOfType<FieldCameraBehaviour>(includeInactive: true));
    }

    /// <summary>
    /// Names come in the scene manager's index order, which the caller compares exactly.
    /// </summary>
    private static List<string> LoadedScenes() =>
        Enumerable.Range(0, Engine.Scenes.SceneManager.SceneCount).Select(i => Engine.Scenes.SceneManager.GetSceneAt(i).Name).ToList();
}
