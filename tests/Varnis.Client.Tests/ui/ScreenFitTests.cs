using System.Numerics;
using Engine.Graphics;
using Varnis.Client.UI;

namespace Varnis.Client.Tests.UI;

public sealed class ScreenFitTests
{
    private static readonly Rect Screen = new(0f, 0f, 1000f, 600f);

    // A panel at the left edge, a bar along the top.
    private static readonly Rect[] Covers = [new(0f, 100f, 300f, 200f), new(0f, 550f, 1000f, 50f)];

    public static TheoryData<string, Rect, Vector2> Boxes => new()
    {
        // what the box is, the box, the move expected
        { "clear of the panel by touching it", new Rect(300f, 150f, 200f, 50f), Vector2.Zero },
        { "a unit under the panel's right edge", new Rect(299f, 150f, 200f, 50f), new Vector2(1f, 0f) },
        { "a unit under the panel's top, moved up", new Rect(100f, 299f, 300f, 50f), new Vector2(0f, 1f) },
        { "under the panel and off the left edge: in, then down below the panel", new Rect(-50f, 150f, 200f, 50f), new Vector2(50f, -100f) },
        { "a unit off the right edge", new Rect(801f, 0f, 200f, 50f), new Vector2(-1f, 0f) },
        { "a unit under the panel's top, clear of both by going up", new Rect(100f, 299f, 250f, 250f), new Vector2(0f, 1f) },
        { "out from under the panel: up would be under the bar, so right", new Rect(100f, 280f, 250f, 260f), new Vector2(200f, 0f) },
        { "a unit under the bar", new Rect(400f, 501f, 200f, 50f), new Vector2(0f, -1f) },
        { "taller than the screen under the bar: its top kept in, left under it", new Rect(400f, 0f, 100f, 700f), new Vector2(0f, -100f) },
    };

    // A cover the box cannot leave inside the screen does not keep it under the next one it can leave.
    [Fact]
    public void A_box_under_a_cover_it_cannot_leave_still_comes_out_from_under_the_next()
    {
        Rect[] covers = [new(0f, 0f, 1000f, 600f), new(0f, 100f, 300f, 200f)];

        var moved = ScreenFit.ShiftClear(new Rect(299f, 150f, 200f, 50f), Screen, covers);

        Assert.True(Vector2.Distance(moved, new Vector2(1f, 0f)) < 0.01f, $"moved by {moved}");
    }

    [Theory]
    [MemberData(nameof(Boxes))]
    public void A_box_is_moved_into_the_screen_and_out_from_under_its_covers_the_shortest_way(string what, Rect box, Vector2 expected)
    {
        var moved = ScreenFit.ShiftClear(box, Screen, Covers);

        Assert.True(Vector2.Distance(moved, expected) < 0.01f, $"{what}: moved by {moved}, expected {expected}");
    }
}
