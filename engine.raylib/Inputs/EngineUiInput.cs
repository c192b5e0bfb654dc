using System.Numerics;
using Engine.Events;
using Engine.Inputs;

namespace Engine.Raylib.Inputs;

/// <summary>
/// The interface's input read from the engine's input state that the window host feeds. The desktop has no
/// fingers: the mouse is the one pointer, present even with no button held so that it can hover.
/// </summary>
public sealed class EngineUiInput : IUiInput
{
    public Vector2 ScreenSize => new(Screen.Width, Screen.Height);

    public float Dpi => Screen.Dpi;

    public int PointerCount => Input.MousePresent ? 1 : 0;

    public Vector2 ScrollDelta => Input.MouseScrollDelta;

    public string TypedText => Input.InputString;

    public PointerState GetPointer(int index)
    {
        ArgumentOutOfRangeException.ThrowIfNotEqual(index, 0);
        return new PointerState(PointerState.MouseId, Input.MousePosition, Input.GetMouseButton(MouseButton.Left));
    }
}
