using Varnis.Client;
using Varnis.Client.UI;
using Varnis.Integration.Tests.Support;

namespace Varnis.Integration.Tests.App;

/// <summary>The tutorial's last passage hands the player over to the city whatever the frames' pace and the taps on its way.</summary>
public sealed class TutorialHandOverTests : IAsyncLifetime
{
    private BootedGame _game = null!;

    public async Task InitializeAsync() => _game = await BootedGame.CreateAsync();

    public async Task DisposeAsync() => await _game.DisposeAsync();

    private static LastTutorialSystem Runner => LastTutorialSystem.Instance!;

    private static NamedTutorialDirector Director => NamedTutorialDirector.Instance!;

    // A first run, skipped through its first two phases to the last one's first row.
    private void SkipToTheLastPhase()
    {
        _game.Start(firstRun: true);
        Assert.True(_game.RunUntil(() => LastTutorialSystem.Instance is { CurrentKey: 4 }), "the tutorial did not begin");
        Director.PhaseSkip();
        Assert.True(_game.RunUntil(() => Runner.CurrentKey == 242));
        Director.PhaseSkip();
        Assert.True(_game.RunUntil(() => Runner.CurrentKey == 335));
    }

    // Long frames let the gate's passage enter the city before the tutorial field is unloaded behind it.
    [Theory]
    [InlineData(0f)]
    [InlineData(0.34f)]
    [InlineData(1.5f)]
    public void AfterTheLastSkip_TheCityShowsItsHud_AndNoneOfTheKingdomMapsObjects(float frameSeconds)
    {
        SkipToTheLastPhase();
        if (frameSeconds > 0f)
        {
            _game.Host.FrameDelta = frameSeconds;
        }

        Director.PhaseSkip();
        Assert.True(_game.RunUntil(() => _game.InCity && NamedTutorialDirector.Instance is null), "the city never showed");
        _game.RunFrames(10);

        Assert.True(UiSystem.Instance!.IsVisible<ResourceStatusPanel>());
        Assert.True(UiSystem.Instance.IsVisible<LobbyOutButton>());
        var shown = Engine.Scenes.SceneManager.GetSceneByName(NamedTutorialSubScene.WorldScene)!.GetRootObjects().Where(static r => r.ActiveSelf).Select(static r => r.Name);
        Assert.DoesNotContain("tiles_root", shown);
        Assert.DoesNotContain("boss_monsters_root", shown);
        Assert.DoesNotContain("hero_squads_root", shown);
    }

    // The tutorial is taken down while the gate's passage still opens onto the city, and the player taps a building
    // that the passage shows: the tap does not cut the passage short, and the city comes with its HUD.
    [Theory]
    [InlineData(0f)]
    [InlineData(0.05f)]
    public void ATapOnABuildingSeenThroughTheGate_AfterTheTutorialIsTakenDown_StillEndsInTheCity(float frameSeconds)
    {
        SkipToTheLastPhase();
        if (frameSeconds > 0f)
        {
            _game.Host.FrameDelta = frameSeconds;
        }

        Director.PhaseSkip();
        Assert.True(_game.RunUntil(() => CommandSystem.Instance!.IsActive<TutorialUnloader>()), "the tutorial was never taken down");
        Assert.True(_game.RunUntil(() => !CommandSystem.Instance!.IsActive<TutorialUnloader>()), "the tutorial's take-down never ended");
        Assert.True(UiSystem.Instance!.IsVisible<MyCastleGateHoleByButton>() == true, "the passage ended before the tutorial was taken down");
        var building = OnTheScreen(Engine.Objects.SceneObject.FindAllOfType<Varnis.Client.Buildings.BuildingBehaviour>());
        Assert.True(building is not null, "no building of the city on the screen");
        _game.Enter();
        Engine.Inputs.InputState.Current.MoveMouse(building.Value);
        Engine.Inputs.InputState.Current.PressMouseButton();
        _game.Host.Step();
        Engine.Inputs.InputState.Current.ReleaseMouseButton();
        _game.Host.Step();
        _game.Enter();
        Assert.NotNull(LobbyObjectSelectionHelper.FocusedSuperBuilding);

        Assert.True(_game.RunUntil(() => _game.InCity), "the city never showed");
        _game.RunFrames(10);
        Assert.True(UiSystem.Instance!.IsVisible<ResourceStatusPanel>());
        Assert.True(UiSystem.Instance.IsVisible<LobbyOutButton>());
    }

    // The middle of the first building's model that the city camera shows away from the screen's edges.
    private static System.Numerics.Vector2? OnTheScreen(IEnumerable<Varnis.Client.Buildings.BuildingBehaviour> buildings)
    {
        var camera = Varnis.Client.Behaviours.LobbyCameraBehaviour.MainCamera!;
        foreach (var building in buildings)
        {
            if (building.SceneObject.ActiveInHierarchy && building.SceneObject.GetComponentInChildren<Engine.World.ShapeRenderer>() is { } shape)
            {
                var at = camera.WorldToScreenPoint(shape.Bounds.Center);
                if (at.X is > 100f and < 1180f && at.Y is > 100f and < 620f)
                {
                    return new System.Numerics.Vector2(at.X, at.Y);
                }
            }
        }

        return null;
    }

    // The player reads the last story line to its end instead of skipping it, and taps where Skip stands while the
    // gate's passage waits to open: the passage is not played a second time, and the city comes with its HUD.
    [Theory]
    [InlineData(0f)]
    [InlineData(0.34f)]
    public void ATapOnSkipAsThePassageOpens_NeitherReplaysNorHoldsIt(float frameSeconds)
    {
        SkipToTheLastPhase();
        var pointer = new ScreenPointer(_game);
        var skip = Director.NextPhaseButton!.GetComponent<Engine.UI.RectTransform>()!;
        var started = new List<long>();
        Runner.OnStartTutorialStep += started.Add;
        if (frameSeconds > 0f)
        {
            _game.Host.FrameDelta = frameSeconds;
        }

        var box = Director.Ui!.Find(DialogUi.WindowName)!;
        Assert.True(_game.RunUntil(() =>
        {
            if (Runner.CurrentKey == 335 && box.SceneObject.ActiveInHierarchy)
            {
                pointer.Tap(box.SceneObject.GetComponent<Engine.UI.RectTransform>()!);
            }

            return Runner.CurrentStep is Varnis.Client.Tutorials.GoToRealLobby;
        }), $"the passage never began; at row {Runner.CurrentKey}");
        Assert.Equal([400L, 437L, 438L, 439L], started);

        // Pressed in this frame and let go in the next, both within the passage's second.
        if (skip.SceneObject.ActiveInHierarchy)
        {
            pointer.Tap(skip);
        }

        Assert.True(_game.RunUntil(() => _game.InCity && NamedTutorialDirector.Instance is null), $"the city never showed; at row {LastTutorialSystem.Instance?.CurrentKey}, steps started {string.Join(", ", started)}");
        _game.RunFrames(10);

        Assert.Equal([400L, 437L, 438L, 439L], started);
        Assert.True(UiSystem.Instance!.IsVisible<ResourceStatusPanel>());
        Assert.True(UiSystem.Instance.IsVisible<LobbyOutButton>());
    }
}
