using System.Numerics;
using Engine.Events;

namespace Engine.Inputs;

/// <summary>
/// Gives the interface's event system the pointers of the running world's <see cref="InputState"/>: the fingers
/// when there are any, else the mouse as <see cref="PointerState.MouseId"/>. A window host installs it as
/// <see cref="UiInput.Current"/>.
/// </summary>
public sealed class InputStateUiInput : IUiInput
{
    private static InputState State => InputState.Current;

    public Vector2 ScreenSize => new(State.ScreenWidth, State.ScreenHeight);

    public float Dpi => State.Dpi;

    public int PointerCount => State.TouchesAreFingers ? State.Touches.Count : State.MousePresent ? 1 : 0;

    public Vector2 ScrollDelta => State.MouseScrollDelta;

    public string TypedText => State.InputString;

    public PointerState GetPointer(int index)
    {
        var state = State;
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
