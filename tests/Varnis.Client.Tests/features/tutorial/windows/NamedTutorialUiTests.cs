/*
 * Checks how the tutorial's window registry finds, opens, closes and places its windows, and how
 * clicks reach the action given at opening. NamedTutorialUi keeps a single click action for all
 * its windows, so a click on one can run what was set while opening another. The fixture supplies
 * the registry, the director and the field camera, and its Frames call lets the per-frame
 * following take effect. The last test covers the lobby's registry, which differs in throwing on a
 * missing name and in dropping the action on closing.
 */
using Engine.Objects;
using Engine.World;

namespace Varnis.Client.Tests.Features.Tutorial.Windows;

public sealed class NamedTutorialUiTests : IDisposable
{
    private readonly TutorialFixture _tutorial = new();
    private readonly NamedTutorialUi _ui;
    private readonly List<string> _clicks = [];

    public NamedTutorialUiTests() => _ui = _tutorial.Windows();

    public void Dispose() => _tutorial.Dispose();

    [Fact]
    public void TheWindows_AreTheCanvasChildrenWithoutACamera_LowerFirst()
    {
        var names = _ui.All.Select(ui => ui.SceneObject.Name).ToList();

        Assert.Equal(
            [
                "background_cover", "dialog", "progress_bar", "hunting_reward_1", "hunting_reward_2", "hunting_reward_1_1", "hunting_reward_2_1", "quest",
                "tap_guide", "accel_menu", "heroes", "accel_disable", "dialog_reward", "ui_fade", "skip_button",
            ],
            names);
        // A canvas child with a camera is left out of the windows and is reached through
        // UnderLowerCamera instead.
        Assert.Null(_ui.Find("under_lower_canvas_camera"));
        Assert.NotNull(_ui.UnderLowerCamera);
        Assert.Same(_ui.Find("dialog"), _ui.Find("dialog"));
    }

    [Fact]
    public void Init_HidesEveryWindowButTheSkipButtonAndTheFade()
    {
        // Everything is switched on first, so that each window found inactive afterwards was
        // hidden by Init.
        foreach (var ui in _ui.All)
        {
            ui.SceneObject.SetActive(true);
        }

        _ui.Init();

        Assert.Equal(["ui_fade", "skip_button"], _ui.All.Where(ui => ui.SceneObject.ActiveSelf).Select(ui => ui.SceneObject.Name));
    }

    [Theory]
    [InlineData("progress_bar", "X")]
    [InlineData("dialog", "X")]
    public void OneClickAction_IsShared_AndOnlyAnOpeningThatSetsOneReplacesIt(string clicked, string expected)
    {
        // The action goes X, Y, X, and the last opening passes none, which keeps X. Either window
        // then yields a single X, whichever one was opened with it.
        _ui.Open("dialog", null, () => _clicks.Add("X"));
        _ui.Open("progress_bar", null, () => _clicks.Add("Y"));
        _ui.Open("progress_bar", null, () => _clicks.Add("X"));
        _ui.Open("background_cover", null);

        _ui.Find(clicked)!.OnClick();

        Assert.Equal([expected], _clicks);
    }

    [Fact]
    public void AnOpeningWithoutAnAction_ClearsIt_AndClosingKeepsIt()
    {
        _ui.Open("dialog", null, () => _clicks.Add("X"));
        _ui.Close("dialog");
        // Closing kept the action, so this click adds the one X.
        _ui.Find("dialog")!.OnClick();

        // Unlike the plain Open without an action, the generic one clears it. The two clicks that
        // follow add nothing.
        _ui.Open<TutorialUi>("progress_bar", null);
        _ui.Find("dialog")!.OnClick();
        _ui.Find("progress_bar")!.OnClick();

        Assert.Equal(["X"], _clicks);
    }

    [Fact]
    public void Active_SwitchesEveryObjectOfTheNameInTheWindow_InactiveOnesToo()
    {
        var icon = _ui.Find("dialog")!.Find(DialogUi.PassIcon)!;
        // Switched off beforehand to show that Active also finds inactive objects. The unknown
        // window name further down is passed over without an exception.
        icon.SetActive(false);

        _ui.Active("dialog", DialogUi.PassIcon, true);
        _ui.Active("no_such_window", DialogUi.PassIcon, false);

        Assert.True(icon.ActiveSelf);
    }

    [Fact]
    public void ACardWindow_GoesWithTheCardItFollows()
    {
        var card = new SceneObject("card");
        var window = new SceneObject("card_window").AddComponent<TutorialCardUi>();
        window.SetParent(card);
        window.SetActive(true);

        card.SetActive(false);
        // The window checks its card during a frame, so it does not hide before one has run.
        _tutorial.Frames();

        Assert.False(window.SceneObject.ActiveSelf);
    }

    [Fact]
    public void AFollowingWindow_StaysOverItsObject_AsTheFieldCameraMoves_AndAfterTheRigIsMadeAnew()
    {
        var target = _tutorial.Named("followed", new System.Numerics.Vector3(3f, 0f, 2f));
        var window = _ui.Find("tap_guide")!;
        window.SetParent(target);
        window.SetActive(true);
        // The expected place goes from the world to the screen through the field camera, then back
        // to the world through the under-lower camera at depth 0.
        System.Numerics.Vector3 Expected(Camera viewing)
        {
            var screen = viewing.WorldToScreenPoint(target.Position);
            return _ui.UnderLowerCamera!.ScreenToWorldPoint(new System.Numerics.Vector3(screen.X, screen.Y, 0f));
        }

        _tutorial.FieldRig.SceneObject.Position += new System.Numerics.Vector3(2f, 0f, 0f);
        _tutorial.Frames();
        Assert.Equal(Expected(TutorialFieldCameraBehaviour.MainCamera!), window.SceneObject.Position);

        var old = _tutorial.FieldRig.SceneObject.Position;
        _tutorial.FieldRig.SceneObject.Destroy();
        // One frame passes with no field rig at all, which the following window has to survive
        // before the new camera appears.
        _tutorial.Frames();
        // The new rig stands five units to the side, so a window still using the old camera's view
        // would end up in the wrong place.
        var rig = new SceneObject("tutorial_field_camera_2") { Position = old - new System.Numerics.Vector3(5f, 0f, 0f) };
        var camera = rig.AddComponent<Camera>();
        rig.AddComponent<TutorialFieldCameraBehaviour>();
        _tutorial.Frames();

        Assert.Equal(Expected(camera), window.SceneObject.Position);
    }

    [Fact]
    public void TheSkipButton_IsThePhaseSkip()
    {
        Assert.Same(_ui.Find("skip_button")!.SceneObject, _tutorial.Director.NextPhaseButton);

        _ui.Find("skip_button")!.OnClick();

        Assert.False(_tutorial.Director.NextPhaseButton!.ActiveSelf);
        Assert.Contains("tutorial jump to tutorial_end", _tutorial.Sent);
    }

    [Fact]
    public void TheLobbyRegistry_RefusesAMissingName_AndClosingClearsItsAction()
    {
        var lobby = new SceneObject("lobby_ui").AddComponent<NamedTutorialLobbyUi>();
        // The children must exist before Init for the registry to find them.
        _ = new SceneObject("skip_button", lobby.SceneObject);
        _ = new SceneObject("quest_panel", lobby.SceneObject);

        lobby.Init();
        lobby.Open("quest_panel", null, () => _clicks.Add("X"));
        lobby.Close("quest_panel");
        // Closing cleared the action here, so the click adds nothing, whereas NamedTutorialUi
        // would still run it.
        lobby.Find("quest_panel").OnClick();

        Assert.Empty(_clicks);
        Assert.True(lobby.Find("skip_button").SceneObject.ActiveSelf);
        Assert.Equal("Not Found Object : map", Assert.Throws<InvalidOperationException>(() => lobby.Find("map")).Message);
        var second = new SceneObject("second").AddComponent<NamedTutorialLobbyUi>();
        // The second registry is gone after a frame, and the first remains the Instance.
        _tutorial.Frames();
        Assert.Same(lobby, NamedTutorialLobbyUi.Instance);
        Assert.True(second.IsDestroyed);
    }
}
