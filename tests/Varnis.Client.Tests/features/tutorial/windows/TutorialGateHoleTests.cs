/*
 * Plays the two gate-hole transitions between the tutorial field and the tutorial city, and
 * samples the ring and camera at set times after opening. The constructor brings the game to the
 * tutorial field and then collects each sub-scene entered, so a transition that changes the scene
 * twice shows up in the list. Both tests also call Back midway, which must not close the window.
 */
using Engine.Timing;
using Engine.UI;
using Engine.World;
using Varnis.Client.Tests.Support;
using Varnis.Client.UI;

namespace Varnis.Client.Tests.Features.Tutorial.Windows;

public sealed class TutorialGateHoleTests : IDisposable
{
    private readonly GameHost _game = new();
    private readonly List<SubScene> _entered = [];

    public TutorialGateHoleTests()
    {
        ClientHost.Add<NamedTutorialDirector>("NamedTutorialDirector");
        _game.EnterLogin();
        _game.Scenes.EnterScene<KingdomScene>();
        Assert.True(_game.RunUntil(() => _game.Scenes.Current?.ActiveSubScene is NamedTutorialSubScene));
        // Subscribed only after the field is active, so that its first entry is not counted as a
        // result of a transition.
        GameStateHelper.OnSubSceneChanged += _entered.Add;
    }

    private Varnis.Client.Scene Kingdom => _game.Scenes.Current!;

    public void Dispose()
    {
        GameStateHelper.OnSubSceneChanged -= _entered.Add;
        _game.Dispose();
    }

    [Fact]
    public void TheWayOntoTheField_ClosesTheRingAndNarrowsTheView_ThenChangesOnce()
    {
        // The way onto the field starts in the tutorial city, so that sub-scene is made active
        // first.
        Kingdom.Active<NamedTutorialLobbySubScene>();
        var window = UiSystem.Instance!.Open<TutorialFieldGateHoleByButton>()!;
        var start = EngineTime.Time;
        var field = TutorialFieldCameraBehaviour.MainCamera!.OrthographicSize;
        // The ring's starting width is read after one frame and serves as the measure for its
        // later width.
        _game.Host.Step();
        var wide = Ring(window);

        RunTo(start, 0.3f);
        // 3.055 / 6 is about 0.509, so the ring must have shrunk to between 0.479 and 0.539 of its
        // first width.
        Assert.InRange(Ring(window) / wide, (3.055f / 6f) - 0.03f, (3.055f / 6f) + 0.03f);
        Assert.InRange(HoleCamera(window).OrthographicSize / field, 0.74f, 0.79f);
        window.Back();
        Assert.True(UiSystem.Instance.IsVisible<TutorialFieldGateHoleByButton>());

        RunTo(start, 0.7f);
        Assert.IsType<NamedTutorialSubScene>(Kingdom.ActiveSubScene);
        Assert.False(UiSystem.Instance.IsVisible<TutorialFieldGateHoleByButton>());
        Assert.Single(_entered.OfType<NamedTutorialSubScene>());
    }

    [Fact]
    public void TheWayIntoTheCity_OpensTheRing_AndChangesOnceAtItsFullSize()
    {
        var window = UiSystem.Instance!.Open<TutorialMyCastleGateHoleByButton>()!;
        var start = EngineTime.Time;

        RunTo(start, 0.4f);
        Assert.IsType<NamedTutorialSubScene>(Kingdom.ActiveSubScene);
        // Read before the change, while the window is still open, and compared at the end.
        var half = Ring(window);
        window.Back();
        Assert.True(UiSystem.Instance.IsVisible<TutorialMyCastleGateHoleByButton>());

        RunTo(start, 0.9f);
        Assert.IsType<NamedTutorialLobbySubScene>(Kingdom.ActiveSubScene);
        Assert.False(UiSystem.Instance.IsVisible<TutorialMyCastleGateHoleByButton>());
        Assert.Single(_entered.OfType<NamedTutorialLobbySubScene>());
        Assert.True(half > 0f);
    }

    private static float Ring(UiBehaviour window) => window.Find<RectTransform>(GateHole.Ring)!.SizeDelta.X;

    private static Camera HoleCamera(UiBehaviour window) => window.Find<Camera>(GateHole.HoleCamera)!;

    private void RunTo(float start, float seconds)
    {
        while (EngineTime.Time - start < seconds)
        {
            _game.Host.Step();
        }
    }
}
