using System.Numerics;

namespace Engine.Inputs;

/// <summary>
/// Turns the wheel's notches into the scroll delta the engine's pointer events carry, in screen pixels: the wheel
/// stands in for a finger's scroll, so one notch moves a list by about one of its rows.
/// </summary>
public static class WheelScroll
{
    /// <summary>Pixels one notch scrolls; about the height of a list row at the reference screen size.</summary>
    public const float PixelsPerNotch = 100f;

    public static Vector2 Delta(Vector2 notches) => notches * PixelsPerNotch;
}
