/*
 * Checks CoverGrid, which answers whether a rectangle lies wholly inside an area added to it. Each
 * frame begins with Clear, which takes the window and drops the earlier areas; Add then records
 * areas and Covers asks about rectangles. The cases aim at the edges of areas, cells and the
 * window.
 */
using Engine.Graphics;
using Engine.Raylib.Rendering;

namespace Engine.Raylib.Tests.Rendering;

public sealed class CoverGridTests
{
    // An 800 by 800 window: cells of 100 by 100.
    private static readonly Rect Window = new(0f, 0f, 800f, 800f);

    /// <summary>
    /// An area from 50 to 150 lies over four cells. It covers a rectangle ending at 150 but not one
    /// ending at 150.5. The area at 99.5 is one unit wide across a cell corner, so a rectangle
    /// starting at 99 sticks out.
    /// </summary>
    [Theory]
    [InlineData(50f, 50f, 100f, 100f, 60f, 60f, 20f, 20f, true)]
    [InlineData(50f, 50f, 100f, 100f, 140f, 140f, 10f, 10f, true)]
    [InlineData(50f, 50f, 100f, 100f, 50f, 50f, 100f, 100f, true)]
    [InlineData(50f, 50f, 100f, 100f, 50f, 50f, 100.5f, 100f, false)]
    [InlineData(50f, 50f, 100f, 100f, 50f, 49.5f, 100f, 100f, false)]
    [InlineData(50f, 50f, 100f, 100f, 200f, 200f, 10f, 10f, false)]
    [InlineData(-100f, -100f, 300f, 300f, 0f, 0f, 50f, 50f, true)]
    [InlineData(700f, 0f, 500f, 100f, 790f, 10f, 10f, 10f, true)]
    [InlineData(0f, 0f, 800f, 800f, 790f, 790f, 10f, 10f, true)]
    [InlineData(0f, 0f, 800f, 800f, 0f, 0f, 800f, 800f, true)]
    [InlineData(99.5f, 99.5f, 1f, 1f, 100f, 100f, 0.5f, 0.5f, true)]
    [InlineData(99.5f, 99.5f, 1f, 1f, 99f, 100f, 1f, 0.5f, false)]
    public void An_area_covers_what_lies_wholly_inside_it_edges_included_across_cells_and_window_edges(
        float x, float y, float width, float height, float rectX, float rectY, float rectWidth, float rectHeight, bool covers)
    {
        var grid = new CoverGrid();
        grid.Clear(Window);
        grid.Add(new Rect(x, y, width, height));

        Assert.Equal(covers, grid.Covers(new Rect(rectX, rectY, rectWidth, rectHeight)));
    }

    [Fact]
    public void Each_frame_covers_with_its_own_areas_only()
    {
        var grid = new CoverGrid();
        var left = new Rect(10f, 10f, 20f, 20f);
        var right = new Rect(610f, 410f, 20f, 20f);
        // A grid that was never cleared for a window covers nothing.
        Assert.False(grid.Covers(left));

        grid.Clear(Window);
        grid.Add(new Rect(0f, 0f, 300f, 300f));
        Assert.True(grid.Covers(left));
        Assert.False(grid.Covers(right));

        grid.Clear(Window);
        grid.Add(new Rect(500f, 400f, 200f, 100f));
        // This strip shares a cell with the rectangle on the right but ends at 610, where that
        // begins; the area added before it must still be found.
        grid.Add(new Rect(600f, 0f, 10f, 800f));
        Assert.False(grid.Covers(left));
        Assert.True(grid.Covers(right));

        // A smaller window: the same areas land in other cells.
        grid.Clear(new Rect(0f, 0f, 400f, 400f));
        grid.Add(new Rect(0f, 0f, 300f, 300f));
        Assert.True(grid.Covers(left));
        // The rectangle now lies outside the window, and the answer is a plain false.
        Assert.False(grid.Covers(right));
    }
}
