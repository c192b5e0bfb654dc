using System.Numerics;
using Engine.Graphics;

namespace Engine.Raylib.Inputs;

/// <summary>
/// Converts between the window's pixels (origin top left, y down), which raylib uses, and the engine's screen
/// pixels (origin bottom left, y up).
/// </summary>
internal static class WindowSpace
{
    public static Vector2 ToScreen(Vector2 window, int screenHeight) => new(window.X, screenHeight - window.Y);

    public static Vector2 ToWindow(Vector2 screen, int screenHeight) => new(screen.X, screenHeight - screen.Y);

    /// <summary>The window rectangle (top-left corner and size) of a screen rectangle.</summary>
    public static Raylib_cs.Rectangle ToWindow(Rect screen, int screenHeight) =>
        new(screen.X, screenHeight - screen.YMax, screen.Width, screen.Height);

    /// <summary>The whole pixels a screen rectangle covers, for the scissor; never negative in size.</summary>
    public static (int X, int Y, int Width, int Height) ToWindowPixels(Rect screen, int screenHeight)
    {
        screen = screen with { Width = Math.Max(0f, screen.Width), Height = Math.Max(0f, screen.Height) };
        var left = (int)MathF.Floor(screen.X);
        var top = (int)MathF.Floor(screenHeight - screen.YMax);
        var right = (int)MathF.Ceiling(screen.XMax);
        var bottom = (int)MathF.Ceiling(screenHeight - screen.Y);
        return (left, top, Math.Max(0, right - left), Math.Max(0, bottom - top));
    }

    /// <summary>
    /// The whole pixels (window rectangle) lying wholly inside a screen rectangle, which a rectangle drawn there surely
    /// paints; never negative in size.
    /// </summary>
    public static (int X, int Y, int Width, int Height) InnerPixels(Rect screen, int screenHeight)
    {
        var left = (int)MathF.Ceiling(screen.X);
        var top = (int)MathF.Ceiling(screenHeight - screen.YMax);
        var right = (int)MathF.Floor(screen.XMax);
        var bottom = (int)MathF.Floor(screenHeight - screen.Y);
        return (left, top, Math.Max(0, right - left), Math.Max(0, bottom - top));
    }
}
