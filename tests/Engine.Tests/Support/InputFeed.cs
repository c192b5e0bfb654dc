using System.Numerics;
using Engine.Inputs;

namespace Engine.Tests.Support;

/// <summary>
/// Feeds the mouse, wheel and typed text to an input state as the window does between frames: what is fed belongs to
/// the next frame.
/// </summary>
public sealed class InputFeed(InputState state)
{
    /// <summary>Puts the mouse at a place without changing its button (a mouse hovering, or dragging when held).</summary>
    public void Move(Vector2 position) => state.MoveMouse(position);

    /// <summary>Moves the mouse to a place and holds its left button (a held button stays held).</summary>
    public void Press(Vector2 position)
    {
        state.MoveMouse(position);
        state.PressMouseButton();
    }

    /// <summary>Lets go of the left button where the mouse is.</summary>
    public void Release() => state.ReleaseMouseButton();

    public void Scroll(Vector2 delta) => state.Scroll(delta);

    public void Type(string text) => state.TypeText(text);
}
