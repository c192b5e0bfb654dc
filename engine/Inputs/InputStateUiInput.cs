using System.Numerics;
using Engine.Events;

namespace Engine.Inputs;

/// <summary>
/// What the interface's event system reads each frame from one instance's <see cref="InputState"/>: the screen,
/// the fingers when there are any, else the mouse as <see cref="PointerState.MouseId"/>, the wheel and the typed
/// text. The window and the tests both feed that state, so a tap reads the same in both. Screen positions are pixels
/// from the lower-left corner, y up.
/// </summary>
public sealed class InputStateUiInput(InputState state)
{
    /// <summary>The screen (window) size in pixels.</summary>
    public Vector2 ScreenSize => new(state.ScreenWidth, state.ScreenHeight);

    /// <summary>The screen's dots per inch; 0 when the device does not say.</summary>
    public float Dpi => state.Dpi;

    /// <summary>The pointers known this frame: the fingers, or the mouse when it is there.</summary>
    public int PointerCount => state.TouchesAreFingers ? state.Touches.Count : state.MousePresent ? 1 : 0;

    /// <summary>The wheel movement of this frame (y positive away from the user).</summary>
    public Vector2 ScrollDelta => state.MouseScrollDelta;

    /// <summary>The characters typed this frame; '\b' is a backspace, '\n' the return key.</summary>
    public string TypedText => state.InputString;

    public PointerState GetPointer(int index)
    {
        if (state.TouchesAreFingers)
        {
            var touch = state.Touches[index];
            return new PointerState(touch.FingerId, touch.Position, touch.Phase is not (TouchPhase.Ended or TouchPhase.Canceled));
        }

        ArgumentOutOfRangeException.ThrowIfNotEqual(index, 0);

        // A click between two frames is seen pressed in its frame and released in the next.
        var down = state.GetMouseButton(MouseButton.Left) || state.GetMouseButtonDown(MouseButton.Left);
        return new PointerState(PointerState.MouseId, state.MousePosition, down);
    }
}
