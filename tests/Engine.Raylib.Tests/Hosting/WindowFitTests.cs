/*
 * Checks that WindowFit cuts each side of a window to the screen on its own and returns null when
 * there is nothing to cut.
 */
using Engine.Raylib.Hosting;

namespace Engine.Raylib.Tests.Hosting;

public sealed class WindowFitTests
{
    /// <summary>
    /// 2000x600 loses only width and becomes 1280x600; a 0x0 screen yields null however large the
    /// window.
    /// </summary>
    [Theory]
    [InlineData(1280, 720, 1280, 720, null, null)]
    [InlineData(800, 600, 1280, 720, null, null)]
    [InlineData(1281, 720, 1280, 720, 1280, 720)]
    [InlineData(1280, 721, 1280, 720, 1280, 720)]
    [InlineData(5000, 4000, 1280, 720, 1280, 720)]
    [InlineData(2000, 600, 1280, 720, 1280, 600)]
    [InlineData(5000, 4000, 0, 0, null, null)]
    public void A_window_larger_than_the_screen_is_cut_to_it_side_by_side(int width, int height, int screenWidth, int screenHeight, int? fittedWidth, int? fittedHeight)
    {
        var fitted = WindowFit.Within(width, height, screenWidth, screenHeight);

        Assert.Equal(fittedWidth is null ? null : (fittedWidth.Value, fittedHeight!.Value), fitted);
    }
}
