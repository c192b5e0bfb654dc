/*
 * Checks that LabelLayout keeps labels placed in one frame from covering each other. Each test
 * makes its own layout, since Place weighs a label against those placed before it and its result
 * depends on the earlier calls; Clear forgets them for the next frame.
 */
using System.Numerics;
using Engine.Raylib.Rendering;

namespace Engine.Raylib.Tests.Rendering;

public sealed class LabelLayoutTests
{
    private static readonly Vector2 Size = new(80f, 17f);

    [Fact]
    public void A_label_on_a_free_spot_stays_at_its_centre()
    {
        var layout = new LabelLayout();

        Assert.Equal(new Vector2(100f, 100f), layout.Place(new Vector2(100f, 100f), Size));
        Assert.Equal(new Vector2(300f, 100f), layout.Place(new Vector2(300f, 100f), Size));
    }

    [Theory]
    [InlineData(100f, 100f)]
    [InlineData(130f, 108f)]
    [InlineData(60f, 92f)]
    public void A_label_that_would_cover_another_moves_aside_until_it_clears_it(float x, float y)
    {
        var layout = new LabelLayout();
        var first = layout.Place(new Vector2(100f, 100f), Size);

        // Each case overlaps the first label: the centres are at most 40 apart across (under 80)
        // and 8 apart down (under 17). Only Y may change, so clearing it takes a full label
        // height.
        var second = layout.Place(new Vector2(x, y), Size);

        Assert.Equal(x, second.X);
        Assert.True(Math.Abs(second.Y - first.Y) >= Size.Y, $"{second} still covers {first}");
    }

    [Fact]
    public void Three_labels_on_one_spot_take_three_rows_and_a_new_frame_starts_free()
    {
        var layout = new LabelLayout();
        var spot = new Vector2(200f, 200f);

        Vector2[] placed = [layout.Place(spot, Size), layout.Place(spot, Size), layout.Place(spot, Size)];

        Assert.Equal(3, placed.Select(p => p.Y).Distinct().Count());
        // Compares each of the three pairs once, by pairing a label with those after it.
        Assert.All(placed.SelectMany((a, i) => placed.Skip(i + 1), (a, b) => Math.Abs(a.Y - b.Y)), gap => Assert.True(gap >= Size.Y));
        layout.Clear();
        Assert.Equal(spot, layout.Place(spot, Size));
    }
}
