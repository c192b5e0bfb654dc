/*
 * Checks that a catcher lying over the city's input field hands pointer input on to the city. The
 * constructor builds a small interface of a full-screen field, an icon with the catcher and a
 * button inside it, then records what the static input state machine raises. Tests set the mouse
 * state and step the host after each change, because a press, a move and a release have to fall in
 * separate frames to make a drag or a click.
 */
using System.Numerics;
using Engine.Graphics;
using Engine.Inputs;
using Engine.UI;
using Varnis.Client.Tests.Support;

namespace Varnis.Client.Tests.Features.City.Scene;

/// <summary>A pointer catcher over the city with a button inside, as a hover icon has: the city still hears drags and wheel turns that begin on it.</summary>
public sealed class BuildingPickerBehaviourTests : IDisposable
{
    /// <summary>
    /// The screen's middle (640, 360) plus the icon's offset (400, 200).
    /// </summary>
    private static readonly Vector2 OnIcon = new(1040f, 560f);

    private readonly ClientHost _client = new();
    private readonly List<string> _events = [];
    private readonly Engine.Objects.SceneObject _icon;
    private int _buttonClicks;

    public BuildingPickerBehaviourTests()
    {
        _client.Host.FrameDelta = 0.1f;
        Input.SetScreen(1280, 720, 160f);
        UiFactory.CreateEventSystem();
        var canvas = UiFactory.CreateCanvas("Canvas");
        var field = UiFactory.CreateStretched("InputSystem", canvas.SceneObject).SceneObject;
        // The clear, stretched image is the field that the input system listens on; a pointer over
        // the icon is not on it, hence the "/off" in the expected entries.
        field.AddComponent<Image>().Color = Color.Clear;
        field.AddComponent<InputSystem>();
        var icon = UiFactory.CreateImage("icon", canvas.SceneObject, Color.Grey, new Vector2(200f, 200f), new Vector2(400f, 200f)).SceneObject;
        icon.AddComponent<BuildingPickerBehaviour>();
        _icon = icon;
        // As large as the icon, so each press in these tests lands on the button too.
        UiFactory.CreateButton("ok_button", icon, string.Empty, new Vector2(200f, 200f)).OnClick.AddListener(() => _buttonClicks++);

        InputStateMachine.OnMouseButtonPress += d => Record("click", d);
        InputStateMachine.OnDragBegin += d => Record("begin", d);
        InputStateMachine.OnDrag += d => Record("drag", d);
        InputStateMachine.OnDragEnd += d => Record("end", d);
        InputStateMachine.OnScroll += d => Record("scroll", d);
        _client.Host.Step();
    }

    public void Dispose() => _client.Dispose();

    private static InputState Input => InputState.Current;

    [Fact]
    public void ADragThatBeginsOnTheIcon_ReachesTheCity_OffTheField()
    {
        Input.MoveMouse(OnIcon);
        Input.PressMouseButton();
        _client.Host.Step();
        // Moving 40 pixels while pressed turns the press into a drag, so the release must not
        // count as a click on the button.
        Input.MoveMouse(OnIcon + new Vector2(40f, 0f));
        _client.Host.Step();
        Input.ReleaseMouseButton();
        _client.Host.Step();

        Assert.Equal("begin/off drag/off end/off", string.Join(' ', _events));
        Assert.Equal(0, _buttonClicks);
    }

    [Fact]
    public void AWheelTurnOverTheIcon_ReachesTheCity()
    {
        Input.MoveMouse(OnIcon);
        Input.Scroll(new Vector2(0f, 1f));
        _client.Host.Step();

        Assert.Equal(["scroll/off"], _events);
    }

    [Fact]
    public void TheCatcherWithoutTheWheel_StillHandsOnDrags_ButNotWheelTurns()
    {
        // The catcher is swapped for the one without the wheel, and a frame passes before any
        // input is given.
        _icon.GetComponent<BuildingPickerBehaviour>()!.Destroy();
        _icon.AddComponent<BuildingPickerBehaviourTemp>();
        _client.Host.Step();

        Input.MoveMouse(OnIcon);
        Input.Scroll(new Vector2(0f, 1f));
        _client.Host.Step();
        Input.PressMouseButton();
        _client.Host.Step();
        Input.MoveMouse(OnIcon + new Vector2(40f, 0f));
        _client.Host.Step();
        Input.ReleaseMouseButton();
        _client.Host.Step();

        Assert.DoesNotContain("scroll/off", _events);
        Assert.Contains("begin/off", _events);
    }

    [Fact]
    public void ATapOnTheIconsButton_StaysTheButtons()
    {
        Input.MoveMouse(OnIcon);
        Input.PressMouseButton();
        _client.Host.Step();
        Input.ReleaseMouseButton();
        _client.Host.Step();

        // Nothing moved between press and release, so it is a click, and the button keeps it: the
        // city hears not even "click".
        Assert.Equal(1, _buttonClicks);
        Assert.Empty(_events);
    }

    /// <summary>
    /// Joins the event's name with where the pointer was, as in "drag/off".
    /// </summary>
    private void Record(string name, InputStateMouseData data) => _events.Add(name + (data.OnField ? "/on" : "/off"));
}
