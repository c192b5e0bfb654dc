using System.Numerics;

namespace Engine.Events;

/// <summary>
/// The input the interface reads each frame: the screen, the pointers, the wheel and typed characters. The host
/// feeds it; tests use <see cref="ManualUiInput"/>. Screen positions are pixels from the lower-left corner, y up.
/// </summary>
public interface IUiInput
{
    /// <summary>The screen (window) size in pixels.</summary>
    Vector2 ScreenSize { get; }

    /// <summary>The screen's dots per inch; 0 when the device does not say.</summary>
    float Dpi { get; }

    /// <summary>The pointers known this frame: touches, or the mouse as the pointer <see cref="PointerState.MouseId"/>.</summary>
    int PointerCount { get; }

    PointerState GetPointer(int index);

    /// <summary>The wheel movement of this frame (y positive away from the user).</summary>
    Vector2 ScrollDelta { get; }

    /// <summary>The characters typed this frame; '\b' is a backspace, '\n' the return key.</summary>
    string TypedText { get; }
}
