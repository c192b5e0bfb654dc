/*
 * Numbers the mouse buttons as bit positions: InputState masks with 1 << value, so Middle gives 4.
 */
namespace Engine.Inputs;

public enum MouseButton
{
    Left = 0,
    Right = 1,
    Middle = 2,
}
