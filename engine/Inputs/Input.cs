using System.Numerics;

namespace Engine.Inputs;

/// <summary>What the player does this frame: keys, mouse, wheel, typed text and touches, as the host fed them.</summary>
public static class Input
{
    private static InputState State => InputState.Current;

    /// <summary>True while the key is held.</summary>
    public static bool GetKey(Key key) => State.GetKey(key);

    /// <summary>True in the frame the key went down.</summary>
    public static bool GetKeyDown(Key key) => State.GetKeyDown(key);

    /// <summary>True in the frame the key was released.</summary>
    public static bool GetKeyUp(Key key) => State.GetKeyUp(key);

    /// <summary>A key or mouse button is held.</summary>
    public static bool AnyKey => State.AnyKey;

    /// <summary>A key or mouse button went down this frame.</summary>
    public static bool AnyKeyDown => State.AnyKeyDown;

    public static bool GetMouseButton(MouseButton button) => State.GetMouseButton(button);

    public static bool GetMouseButtonDown(MouseButton button) => State.GetMouseButtonDown(button);

    public static bool GetMouseButtonUp(MouseButton button) => State.GetMouseButtonUp(button);

    /// <summary>The mouse in screen pixels, origin bottom left.</summary>
    public static Vector2 MousePosition => State.MousePosition;

    /// <summary>The wheel's turn this frame; y positive away from the user.</summary>
    public static Vector2 MouseScrollDelta => State.MouseScrollDelta;

    public static bool MousePresent => State.MousePresent;

    /// <summary>The characters typed this frame.</summary>
    public static string InputString => State.InputString;

    public static int TouchCount => State.Touches.Count;

    public static IReadOnlyList<Touch> Touches => State.Touches;

    public static Touch GetTouch(int index) => State.Touches[index];
}
