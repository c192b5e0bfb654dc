using System.Numerics;
using System.Text;
using Engine.Inputs;
using RaylibKeys = Raylib_cs.KeyboardKey;
using RaylibButtons = Raylib_cs.MouseButton;
using Rl = Raylib_cs.Raylib;

namespace Engine.Raylib.Inputs;

/// <summary>
/// Feeds the engine's input state from what the window saw since the last frame: screen size and dpi, keys,
/// typed text, mouse buttons, position and wheel. Raylib's desktop backend reports the left mouse button as touch
/// 0; the engine makes the same touch from the mouse itself, so raylib's touches are not fed.
/// </summary>
/// <remarks>
/// Keys come with a queue of presses, so a key pressed and let go within one poll is fed as a tap. Mouse buttons do
/// not: the backend keeps only each button's state at the last poll, and its pressed and released flags compare two
/// polls, so a press and release that both fall within one poll leave no trace to feed.
/// </remarks>
internal sealed class InputFeeder(float? dpiSetting)
{
    private static readonly (MouseButton Engine, RaylibButtons Raylib)[] Buttons =
    [
        (MouseButton.Left, RaylibButtons.Left),
        (MouseButton.Right, RaylibButtons.Right),
        (MouseButton.Middle, RaylibButtons.Middle),
    ];

    private readonly HashSet<RaylibKeys> _pressed = [];
    private readonly StringBuilder _typed = new();

    public float Dpi { get; private set; } = dpiSetting ?? DpiEstimate.Fallback;

    /// <summary>Reads the monitor's density once the window is open, unless a setting gives it.</summary>
    public void MeasureDpi()
    {
        if (dpiSetting is null)
        {
            var monitor = Rl.GetCurrentMonitor();
            Dpi = DpiEstimate.FromMonitor(Rl.GetMonitorWidth(monitor), Rl.GetMonitorPhysicalWidth(monitor));
        }
    }

    public void Feed(InputState state)
    {
        var height = Math.Max(1, Rl.GetScreenHeight());
        state.SetScreen(Math.Max(1, Rl.GetScreenWidth()), height, Dpi);

        _pressed.Clear();
        for (var key = Rl.GetKeyPressed(); key != 0; key = Rl.GetKeyPressed())
        {
            _pressed.Add((RaylibKeys)key);
        }

        foreach (var (key, raylib) in KeyMap.Pairs)
        {
            KeyFeed.Key(state, key, Rl.IsKeyDown(raylib), _pressed.Contains(raylib));
        }

        FeedText(state);

        foreach (var (button, raylib) in Buttons)
        {
            state.SetMouseButton(button, Rl.IsMouseButtonDown(raylib));
        }

        state.MoveMouse(WindowSpace.ToScreen(Rl.GetMousePosition(), height));
        var wheel = Rl.GetMouseWheelMoveV();
        if (wheel != Vector2.Zero)
        {
            state.Scroll(WheelScroll.Delta(wheel));
        }
    }

    private void FeedText(InputState state)
    {
        _typed.Clear();
        for (var codepoint = Rl.GetCharPressed(); codepoint != 0; codepoint = Rl.GetCharPressed())
        {
            if (codepoint is >= 0x20 and <= 0x10FFFF and not (>= 0xD800 and <= 0xDFFF))
            {
                _typed.Append(char.ConvertFromUtf32(codepoint));
            }
        }

        TypedKeys.Append(_typed, _pressed, Rl.IsKeyPressedRepeat(RaylibKeys.Backspace));

        if (_typed.Length > 0)
        {
            state.TypeText(_typed.ToString());
        }
    }
}
