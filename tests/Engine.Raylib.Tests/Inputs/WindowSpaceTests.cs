/*
 * Checks the conversion between window space, where y grows downwards from the top, and screen
 * space, where it grows upwards from the bottom, for points, rectangles and whole-pixel scissors
 * in a window 720 high.
 */
using System.Numerics;
using Engine.Graphics;
using Engine.Raylib.Inputs;

namespace Engine.Raylib.Tests.Inputs;

public sealed class WindowSpaceTests
{
    /// <summary>
    /// The flip is its own inverse, y = 720 - y, so a window y of 20 is 700 on the screen and back.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 0f, 720f)]
    [InlineData(0f, 720f, 0f, 0f)]
    [InlineData(100f, 20f, 100f, 700f)]
    [InlineData(1279.5f, 359.5f, 1279.5f, 360.5f)]
    public void A_window_point_is_measured_from_the_bottom_of_the_screen(float x, float y, float screenX, float screenY)
    {
        Assert.Equal(new Vector2(screenX, screenY), WindowSpace.ToScreen(new Vector2(x, y), 720));
        Assert.Equal(new Vector2(x, y), WindowSpace.ToWindow(new Vector2(screenX, screenY), 720));
    }

    /// <summary>
    /// The window y is 720 - (y + height): a rectangle at 0 and 50 high starts at 670.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 100f, 50f, 0f, 670f)]
    [InlineData(0f, 670f, 100f, 50f, 0f, 0f)]
    [InlineData(20f, 300f, 40f, 120f, 20f, 300f)]
    public void A_screen_rectangle_keeps_its_size_and_takes_its_top_as_the_window_y(float x, float y, float width, float height, float windowX, float windowY)
    {
        var window = WindowSpace.ToWindow(new Rect(x, y, width, height), 720);

        Assert.Equal((windowX, windowY, width, height), (window.X, window.Y, window.Width, window.Height));
    }

    /// <summary>
    /// Edges round outwards: 10.5 to 109.5 becomes 10 to 110, thus 100 pixels. A size of -10 gives
    /// 0, with the top at 720 - 5 = 715.
    /// </summary>
    [Theory]
    [InlineData(10f, 10f, 100f, 100f, 10, 610, 100, 100)]
    [InlineData(10.5f, 10.5f, 99f, 99f, 10, 610, 100, 100)]
    [InlineData(0f, 0f, 0f, 0f, 0, 720, 0, 0)]
    [InlineData(5f, 5f, -10f, -10f, 5, 715, 0, 0)]
    public void A_scissor_covers_every_pixel_the_rectangle_touches_and_is_never_negative(
        float x, float y, float width, float height, int left, int top, int pixelsWide, int pixelsHigh) =>
        Assert.Equal((left, top, pixelsWide, pixelsHigh), WindowSpace.ToWindowPixels(new Rect(x, y, width, height), 720));
}
