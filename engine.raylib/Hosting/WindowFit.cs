namespace Engine.Raylib.Hosting;

/// <summary>
/// Bounds the window's first size by the screen it opens on: a window larger than the screen would show only its
/// top left, and a software renderer would still draw all of it every frame.
/// </summary>
public static class WindowFit
{
    /// <summary>
    /// The size that fits a window of <paramref name="width"/> by <paramref name="height"/> on a screen of that size,
    /// each side cut to the screen's; null when it fits already or the screen's size is unknown (zero).
    /// </summary>
    public static (int Width, int Height)? Within(int width, int height, int screenWidth, int screenHeight)
    {
        if (screenWidth <= 0 || screenHeight <= 0 || (width <= screenWidth && height <= screenHeight))
        {
            return null;
        }

        return (Math.Min(width, screenWidth), Math.Min(height, screenHeight));
    }
}
