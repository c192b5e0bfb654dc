/*
 * Checks what EngineUiInput tells the UI about the mouse, wheel, typed text and screen. The tests
 * write to the shared InputState, let HeadlessHost run a frame with Step, and only then read the
 * input, since what was fed in is seen in the frame that follows.
 */
using System.Numerics;
using Engine.Events;
using Engine.Hosting;
using Engine.Inputs;
using Engine.Raylib.Inputs;

namespace Engine.Raylib.Tests.Inputs;

public sealed class EngineUiInputTests
{
    [Fact]
    public void The_mouse_is_one_pointer_that_hovers_presses_and_lets_go_where_the_host_put_it()
    {
        using var host = new HeadlessHost();
        var state = InputState.Current;
        var input = new EngineUiInput();
        state.SetScreen(800, 600, 110f);
        var seen = new List<PointerState>();
        // The three frames hover, press and let go. The pointer is counted even with the button
        // up, and its height comes back unflipped: 590 stays 590.
        foreach (var (position, down) in new[] { (new Vector2(10f, 590f), false), (new Vector2(12f, 580f), true), (new Vector2(40f, 500f), false) })
        {
            state.MoveMouse(position);
            state.SetMouseButton(MouseButton.Left, down);
            host.Step();
            Assert.Equal(1, input.PointerCount);
            seen.Add(input.GetPointer(0));
        }

        Assert.Equal(
            [new PointerState(PointerState.MouseId, new Vector2(10f, 590f), false), new PointerState(PointerState.MouseId, new Vector2(12f, 580f), true), new PointerState(PointerState.MouseId, new Vector2(40f, 500f), false)],
            seen);
        Assert.Equal((new Vector2(800f, 600f), 110f), (input.ScreenSize, input.Dpi));
    }

    [Fact]
    public void Wheel_and_typed_text_belong_to_the_next_frame_only()
    {
        using var host = new HeadlessHost();
        var state = InputState.Current;
        var input = new EngineUiInput();
        state.Scroll(new Vector2(0f, 2f));
        // The backspace character is passed on as typed text and does not delete the letter before
        // it.
        state.TypeText("가a\b");
        host.Step();
        var first = (input.ScrollDelta, input.TypedText);
        // Nothing is fed before this second step, so wheel and text must be empty again rather
        // than repeat.
        host.Step();

        Assert.Equal((new Vector2(0f, 2f), "가a\b"), first);
        Assert.Equal((Vector2.Zero, string.Empty), (input.ScrollDelta, input.TypedText));
    }
}
