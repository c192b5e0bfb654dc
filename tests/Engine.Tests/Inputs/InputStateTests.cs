/*
 * Feeds device events into InputState and reads them back through Input. Events gather between
 * frames, and Step turns them into the state of the new frame, so a test feeds, steps and then
 * reads. Changes such as a key going down last for one frame, while held keys and resting fingers
 * stay until reported otherwise.
 */
using System.Numerics;
using Engine.Hosting;
using Engine.Inputs;

namespace Engine.Tests.Inputs;

public sealed class InputStateTests : IDisposable
{
    private readonly HeadlessHost _host = new();

    /// <summary>
    /// Looked up on each use, because Current belongs to the running host and a stored reference
    /// could outlive it.
    /// </summary>
    private static InputState State => InputState.Current;

    public void Dispose() => _host.Dispose();

    [Fact]
    public void A_key_is_down_for_one_frame_held_until_released_and_up_for_one_frame()
    {
        State.PressKey(Key.Escape);
        var frames = new List<string>();
        for (var frame = 0; frame < 4; frame++)
        {
            // The release comes before the third step, so frame 0 shows the press, frame 1 the
            // hold, frame 2 the release and frame 3 nothing.
            if (frame == 2)
            {
                State.ReleaseKey(Key.Escape);
            }

            _host.Step();
            frames.Add($"{Input.GetKeyDown(Key.Escape)}/{Input.GetKey(Key.Escape)}/{Input.GetKeyUp(Key.Escape)}");
        }

        Assert.Equal(["True/True/False", "False/True/False", "False/False/True", "False/False/False"], frames);
    }

    [Fact]
    public void A_tap_between_two_frames_is_seen_going_down_and_up_in_the_next_frame()
    {
        State.TapKey(Key.Escape);
        _host.Step();

        Assert.True(Input.GetKeyDown(Key.Escape));
        Assert.True(Input.GetKeyUp(Key.Escape));
        // Down and up are both reported although the key is no longer held when the frame starts.
        Assert.False(Input.GetKey(Key.Escape));
    }

    [Fact]
    public void A_press_belongs_to_the_frame_after_it_even_when_nothing_read_input_in_that_frame()
    {
        State.PressKey(Key.A);
        _host.Step();
        // The press belonged to the first step, where nothing read it; it is not saved for this
        // one.
        _host.Step();

        Assert.False(Input.GetKeyDown(Key.A));
        Assert.True(Input.GetKey(Key.A));
    }

    [Fact]
    public void Reporting_the_state_a_key_is_already_in_raises_no_new_press()
    {
        State.SetKey(Key.Space, true);
        _host.Step();
        // Repeats a state rather than a change, so the key stays held without a second down.
        State.SetKey(Key.Space, true);
        _host.Step();

        Assert.False(Input.GetKeyDown(Key.Space));
        Assert.True(Input.GetKey(Key.Space));
    }

    [Fact]
    public void Wheel_turns_and_typed_text_add_up_over_one_frame_and_clear_after_it()
    {
        State.Scroll(new Vector2(0f, 1f));
        State.Scroll(new Vector2(0f, 2f));
        State.TypeText("ab");
        State.TypeText("c");
        _host.Step();
        // Wheel and text must be read before the next step, which clears them; the turns add to 1
        // + 2 = 3.
        var wheel = Input.MouseScrollDelta;
        var text = Input.InputString;
        _host.Step();

        Assert.Equal(new Vector2(0f, 3f), wheel);
        Assert.Equal("abc", text);
        Assert.Equal(Vector2.Zero, Input.MouseScrollDelta);
        Assert.Equal(string.Empty, Input.InputString);
    }

    [Fact]
    public void The_left_mouse_button_acts_as_touch_zero_through_its_phases()
    {
        var phases = new List<string>();
        // Feeds events, steps once and notes the touch of that frame, or "-" when there is none.
        void Frame(Action feed)
        {
            feed();
            _host.Step();
            phases.Add(Input.TouchCount == 0 ? "-" : $"{Input.GetTouch(0).Phase}@{Input.GetTouch(0).Position.X}");
        }

        // Moving without a pressed button makes no touch, but it sets the position where the touch
        // begins, 10.
        Frame(() => State.MoveMouse(new Vector2(10f, 20f)));
        Frame(() => State.PressMouseButton());
        // With nothing fed the button stays down, so the touch is Stationary.
        Frame(() => { });
        Frame(() => State.MoveMouse(new Vector2(15f, 20f)));
        Frame(() => State.ReleaseMouseButton());
        Frame(() => { });

        Assert.Equal(["-", "Began@10", "Stationary@10", "Moved@15", "Ended@15", "-"], phases);
        Assert.False(Input.GetMouseButton(MouseButton.Left));
    }

    [Fact]
    public void A_click_between_two_frames_begins_a_touch_that_ends_in_the_frame_after()
    {
        // A button can go down and up in one frame, but a touch has a single phase per frame, so
        // its end moves to the next one.
        State.PressMouseButton();
        State.ReleaseMouseButton();
        _host.Step();
        var first = Input.GetTouch(0).Phase;
        var clicked = Input.GetMouseButtonDown(MouseButton.Left) && Input.GetMouseButtonUp(MouseButton.Left);
        _host.Step();

        Assert.Equal(TouchPhase.Began, first);
        Assert.True(clicked);
        Assert.Equal(TouchPhase.Ended, Input.GetTouch(0).Phase);
    }

    [Fact]
    public void Fingers_get_phases_from_the_previous_frame_and_a_lifted_finger_is_reported_ended_once()
    {
        // SetTouches takes the full set of fingers now on the screen, not the changes; a lifted
        // finger is simply left out.
        State.SetTouches([new TouchPoint(3, new Vector2(1f, 1f))]);
        _host.Step();
        var first = Describe();
        State.SetTouches([new TouchPoint(3, new Vector2(2f, 1f)), new TouchPoint(7, new Vector2(5f, 5f))]);
        _host.Step();
        var second = Describe();
        // Finger 3 is missing from this set, so it is reported as Ended, after the finger still
        // down.
        State.SetTouches([new TouchPoint(7, new Vector2(5f, 5f))]);
        _host.Step();
        var third = Describe();
        // No new set is given: finger 7 stays where it was and finger 3 is gone.
        _host.Step();

        Assert.Equal("3:Began", first);
        Assert.Equal("3:Moved 7:Began", second);
        Assert.Equal("7:Stationary 3:Ended", third);
        Assert.Equal("7:Stationary", Describe());
    }

    [Fact]
    public void A_resolution_asked_for_applies_at_once_and_is_handed_to_the_host_once()
    {
        // No step follows, as the new size must be readable at once.
        Screen.SetResolution(800, 600, fullScreen: true);

        Assert.Equal((800, 600), (Screen.Width, Screen.Height));
        Assert.Equal(new Engine.Graphics.Rect(0f, 0f, 800f, 600f), Screen.SafeArea);
        Assert.Equal((800, 600, true), State.TakeResolutionRequest());
        // The first take used up the request, so a host polling for it applies it once.
        Assert.Null(State.TakeResolutionRequest());
    }

    [Fact]
    public void A_new_host_starts_with_fresh_input()
    {
        State.PressKey(Key.Escape);
        _host.Step();
        // Escape is still held in the old host, so a shared input state would show it here.
        using var next = new HeadlessHost();
        next.Step();

        Assert.False(Input.GetKey(Key.Escape));
    }

    /// <summary>
    /// Keeps the order of Input.Touches, which the expected texts therefore pin too.
    /// </summary>
    private static string Describe() => string.Join(" ", Input.Touches.Select(t => $"{t.FingerId}:{t.Phase}"));
}
