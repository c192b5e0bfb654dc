/*
 * Builds a small scene with a full-size field, a panel on it and the InputSystem component, then
 * feeds mouse, wheel and touch input through InputState and steps the host so that each change is
 * seen in a frame of its own. Listeners on InputStateMachine record every event as a word in
 * _events and its data in _data, and the tests compare these. A frame lasts 0.1 seconds, which the
 * timings below count on.
 */
using System.Numerics;
using Engine.Graphics;
using Engine.Inputs;
using Engine.UI;
using Varnis.Client.Tests.Support;

namespace Varnis.Client.Tests.Services;

/// <summary>The receiver over the game view, driven through the instance's input state as the window feeds it.</summary>
public sealed class InputSystemTests : IDisposable
{
    private readonly ClientHost _client = new();
    private readonly List<string> _events = [];
    /// <summary>
    /// Runs parallel to _events, so an index in one fits the other, but only up to a "scroll end",
    /// which carries no data and is added to _events alone.
    /// </summary>
    private readonly List<InputStateMouseData> _data = [];

    public InputSystemTests()
    {
        _client.Host.FrameDelta = 0.1f;
        Input.SetScreen(1280, 720, 160f);
        UiFactory.CreateEventSystem();
        var canvas = UiFactory.CreateCanvas("Canvas");
        var field = UiFactory.CreateStretched("InputSystem", canvas.SceneObject).SceneObject;
        field.AddComponent<Image>().Color = Color.Clear;
        // The panel is a child of the field, so input over it still reaches the InputSystem, but
        // with OnField false.
        UiFactory.CreateImage("window_panel", field, Color.Grey, new Vector2(200f, 200f), new Vector2(400f, 200f));
        field.AddComponent<InputSystem>();

        InputStateMachine.OnMouseButtonDown += d => Record("down", d);
        InputStateMachine.OnMouseButtonUp += d => Record("up", d);
        InputStateMachine.OnMouseButtonPress += d => Record("click", d);
        InputStateMachine.OnDragBegin += d => Record("begin", d);
        InputStateMachine.OnDrag += d => Record("drag", d);
        InputStateMachine.OnDragEnd += d => Record("end", d);
        // Three decimals in the invariant culture hide float noise and keep the point whatever the
        // machine's locale.
        InputStateMachine.OnScroll += d => Record(FormattableString.Invariant($"scroll {d.ScrollDelta.Y:0.###}"), d);
        InputStateMachine.OnScrollEnd += () => _events.Add("scroll end");
        _client.Host.Step();
    }

    public void Dispose() => _client.Dispose();

    /// <summary>
    /// Looked up at each use, so it follows the current instance instead of holding on to one.
    /// </summary>
    private static InputState Input => InputState.Current;

    /// <summary>
    /// The second point is the screen's centre plus the panel's offset: 640 + 400 = 1040 and 360 +
    /// 200 = 560.
    /// </summary>
    [Theory]
    [InlineData(100f, 100f, true)]
    [InlineData(1040f, 560f, false)]
    public void ATap_IsDownUpAndClick_OnTheWorldOrOverAWindow(float x, float y, bool onField)
    {
        Input.MoveMouse(new Vector2(x, y));
        Input.PressMouseButton();
        _client.Host.Step();
        Input.ReleaseMouseButton();
        _client.Host.Step();

        Assert.Equal(["down", "up", "click"], _events);
        Assert.All(_data, d => Assert.Equal(onField, d.OnField));
    }

    /// <summary>
    /// At density 160 the threshold lies between 9 and 11 pixels. Below it the release counts as a
    /// click; past it a drag replaces both "up" and "click".
    /// </summary>
    [Theory]
    [InlineData(9f, "down up click")]
    [InlineData(11f, "down begin drag end")]
    public void ADrag_BeginsPastTheThresholdOfTheScreensDensity(float distance, string expected)
    {
        Input.MoveMouse(new Vector2(100f, 100f));
        Input.PressMouseButton();
        _client.Host.Step();
        Input.MoveMouse(new Vector2(100f + distance, 100f));
        _client.Host.Step();
        Input.ReleaseMouseButton();
        _client.Host.Step();

        Assert.Equal(expected, string.Join(' ', _events));
    }

    /// <summary>
    /// The movement of 30 loses 5 per held frame: 20 after two, 0 after six. The frame of the
    /// release itself takes nothing off.
    /// </summary>
    [Theory]
    [InlineData(0, 30f)]
    [InlineData(2, 20f)]
    [InlineData(6, 0f)]
    public void TheReleaseSpeed_IsTheLastMovement_ShrinkingWhileTheFingerHoldsStill(int heldFrames, float expected)
    {
        Input.MoveMouse(new Vector2(100f, 100f));
        Input.PressMouseButton();
        _client.Host.Step();
        Input.MoveMouse(new Vector2(130f, 100f));
        _client.Host.Step();
        _client.Host.StepFrames(heldFrames);
        Input.ReleaseMouseButton();
        _client.Host.Step();

        var end = _data[_events.IndexOf("end")];
        Assert.Equal(expected, end.Delta.X, 3);
        Assert.Equal(new Vector3(100f, 100f, 0f), end.StartPosition);
    }

    /// <summary>
    /// The fingers start 200 apart and spread to 350; the 150 gained over ScrollEntity gives 1.
    /// With one finger left nothing is raised. The second finger's return at 75 apart starts a new
    /// measure at 0, and 225 gives 1 again. Only lifting both brings the end.
    /// </summary>
    [Fact]
    public void TwoFingers_PinchAsScrolls_OneLiftedKeepsThePinch_AndBothLiftedEndIt()
    {
        Input.SetScreen(1920, 1080, 160f);
        Fingers(new Vector2(800f, 500f), new Vector2(1000f, 500f));
        Fingers(new Vector2(725f, 500f), new Vector2(1075f, 500f));
        Fingers(new Vector2(725f, 500f));
        Fingers(new Vector2(725f, 500f));
        Fingers(new Vector2(725f, 500f), new Vector2(800f, 500f));
        Fingers(new Vector2(725f, 500f), new Vector2(950f, 500f));
        Fingers();
        Fingers();

        Assert.Equal(150f, InputSystem.ScrollEntity);
        Assert.Equal(["scroll 0", "scroll 1", "scroll 0", "scroll 1", "scroll end"], _events.Where(e => e.StartsWith("scroll", StringComparison.Ordinal)));
        Assert.DoesNotContain("begin", _events);
    }

    [Fact]
    public void WheelTurnsLessThanHalfASecondApart_AreOneScroll_EndingAtTheFirstFrameHalfASecondAfterTheLast()
    {
        Input.MoveMouse(new Vector2(100f, 100f));
        Input.Scroll(new Vector2(0f, WheelScroll.PixelsPerNotch));
        _client.Host.Step();
        _client.Host.StepFrames(3);
        Input.Scroll(new Vector2(0f, WheelScroll.PixelsPerNotch / 2f));
        _client.Host.Step();
        // Four frames after the second turn make 0.4 seconds, though 0.8 since the first, so each
        // turn restarts the wait. The next frame reaches 0.5.
        _client.Host.StepFrames(4);
        Assert.DoesNotContain("scroll end", _events);
        _client.Host.Step();

        // A notch is 0.03 of a zoom step, however many pixels the window scrolls a list by for it.
        Assert.Equal(["scroll 0.03", "scroll 0.045", "scroll end"], _events);
    }

    [Fact]
    public void WhileLocked_NothingIsRaised_AndAPinchNeitherGoesOnNorEnds()
    {
        Fingers(new Vector2(400f, 300f), new Vector2(600f, 300f));
        // The pinch has already begun, so its "scroll 0" stands. Spreading, lifting and the wheel
        // then all pass unheard.
        InputSystem.Lock();
        Fingers(new Vector2(300f, 300f), new Vector2(700f, 300f));
        Fingers();
        Fingers();
        Input.MoveMouse(new Vector2(100f, 100f));
        Input.Scroll(new Vector2(0f, 100f));
        _client.Host.Step();

        Assert.Equal(["scroll 0"], _events);
    }

    /// <summary>
    /// Sets the complete set of touches for one frame; no arguments means all fingers are up. The
    /// id is the place in the list, so the finger that stays down must come first to keep its id.
    /// </summary>
    private void Fingers(params Vector2[] positions)
    {
        Input.SetTouches(positions.Select((p, i) => new TouchPoint(i, p)).ToArray());
        _client.Host.Step();
    }

    private void Record(string what, InputStateMouseData data)
    {
        _events.Add(what);
        _data.Add(data);
    }
}
