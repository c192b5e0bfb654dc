/*
 * Checks how input fed to the shared input state reaches the UI as pointers, wheel movement and
 * typed text, frame by frame. Each test feeds InputState.Current, steps a headless host so that
 * the fed input becomes that frame's input, and reads it back through one InputStateUiInput. The
 * pointer tests compare text from Describe, so a wrong id, position, state or order shows in a
 * single string.
 */
using System.Numerics;
using Engine.Events;
using Engine.Hosting;
using Engine.Inputs;

namespace Engine.Tests.Inputs;

public sealed class InputStateUiInputTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    /// <summary>
    /// Field initialisers run in textual order, so the host is built before InputState.Current is
    /// read here.
    /// </summary>
    private readonly InputStateUiInput _pointers = new(InputState.Current);

    private static InputState State => InputState.Current;

    public void Dispose() => _host.Dispose();

    [Fact]
    public void The_mouse_is_one_pointer_that_hovers_presses_and_releases()
    {
        var frames = new List<string>();
        void Frame(Action feed)
        {
            feed();
            _host.Step();
            frames.Add(Describe());
        }

        Frame(() => State.MoveMouse(new Vector2(5f, 6f)));
        Frame(() => State.PressMouseButton());
        Frame(() => State.ReleaseMouseButton());

        Assert.Equal(["-1@5,6 up", "-1@5,6 down", "-1@5,6 up"], frames);
    }

    [Fact]
    public void A_click_between_two_frames_is_pressed_in_one_frame_and_released_in_the_next()
    {
        // Both calls come before the first step; the release is held back a frame, so the press is
        // still seen by code that polls once a frame.
        State.PressMouseButton();
        State.ReleaseMouseButton();
        _host.Step();
        var first = Describe();
        _host.Step();

        Assert.Equal("-1@0,0 down", first);
        Assert.Equal("-1@0,0 up", Describe());
    }

    [Fact]
    public void Fingers_replace_the_mouse_and_a_lifted_finger_is_released_once_before_the_mouse_returns()
    {
        State.MoveMouse(new Vector2(1f, 1f));
        State.SetTouches([new TouchPoint(0, new Vector2(10f, 10f)), new TouchPoint(1, new Vector2(20f, 20f))]);
        _host.Step();
        var both = Describe();
        // An empty set lifts both fingers. They stay listed for one more frame as "up" at their
        // last positions, and only the step after that brings back the mouse, id -1, where it was
        // left at 1,1.
        State.SetTouches([]);
        _host.Step();
        var lifted = Describe();
        _host.Step();

        Assert.Equal("0@10,10 down|1@20,20 down", both);
        Assert.Equal("0@10,10 up|1@20,20 up", lifted);
        Assert.Equal("-1@1,1 up", Describe());
    }

    [Fact]
    public void The_screen_the_wheel_and_typed_text_come_from_the_input_state()
    {
        State.SetScreen(800, 600, 320f);
        State.Scroll(new Vector2(0f, -1f));
        State.TypeText("a\b");
        _host.Step();

        Assert.Equal(new Vector2(800f, 600f), _pointers.ScreenSize);
        Assert.Equal(320f, _pointers.Dpi);
        Assert.Equal(new Vector2(0f, -1f), _pointers.ScrollDelta);
        Assert.Equal("a\b", _pointers.TypedText);
    }

    [Fact]
    public void The_wheel_and_typed_text_belong_to_the_next_frame_only()
    {
        State.Scroll(new Vector2(0f, 2f));
        State.TypeText("가a\b");
        _host.Step();
        // Read into a tuple before the next step, after which the same properties answer for the
        // new frame.
        var first = (_pointers.ScrollDelta, _pointers.TypedText);
        _host.Step();

        Assert.Equal((new Vector2(0f, 2f), "가a\b"), first);
        Assert.Equal((Vector2.Zero, string.Empty), (_pointers.ScrollDelta, _pointers.TypedText));
    }

    private string Describe()
    {
        var pointers = new List<string>();
        for (var i = 0; i < _pointers.PointerCount; i++)
        {
            var pointer = _pointers.GetPointer(i);
            pointers.Add($"{pointer.Id}@{pointer.Position.X},{pointer.Position.Y} {(pointer.IsDown ? "down" : "up")}");
        }

        return string.Join("|", pointers);
    }
}
