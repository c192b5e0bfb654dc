/*
 * Tests ScreenFit.ShiftClear, which gives the move that brings a box inside the screen and out
 * from under the rectangles covering it. The boxes are tried against one screen with two covers,
 * and the result is a shift, not a new position.
 */
using System.Numerics;
using Engine.Graphics;
using Varnis.Client.UI;

namespace Varnis.Client.Tests.UI;

public sealed class ScreenFitTests
{
    private static readonly Rect Screen = new(0f, 0f, 1000f, 600f);

    // A panel at the left edge, a bar along the top (the screen's y grows upward).
    private static readonly Rect[] Covers = [new(0f, 100f, 300f, 200f), new(0f, 550f, 1000f, 50f)];

    /// <summary>
    /// Edges that only touch count as clear. For the box 50 off the left edge, the move inside is
    /// 50 to the right; from there the panel is left by going down 100, up 150 or right 300, so
    /// down wins. That 100 is what the reach limits: 99 leaves only the move inside, 101 allows
    /// both.
    /// </summary>
    public static TheoryData<string, Rect, float, Vector2> Boxes => new()
    {
        // what the box is, the box, how far past the move inside it may go, the move expected
        { "clear of both", new Rect(400f, 150f, 200f, 50f), float.PositiveInfinity, Vector2.Zero },
        { "touching the panel's right edge", new Rect(300f, 150f, 200f, 50f), float.PositiveInfinity, Vector2.Zero },
        { "a unit under the panel's right edge", new Rect(299f, 150f, 200f, 50f), float.PositiveInfinity, new Vector2(1f, 0f) },
        { "a unit under the panel's top, moved up", new Rect(100f, 299f, 300f, 50f), float.PositiveInfinity, new Vector2(0f, 1f) },
        { "under the panel and off the left edge: in, then below the panel", new Rect(-50f, 150f, 200f, 50f), float.PositiveInfinity, new Vector2(50f, -100f) },
        { "a unit off the right edge", new Rect(801f, 0f, 200f, 50f), float.PositiveInfinity, new Vector2(-1f, 0f) },
        { "between the panel and the bar, too tall for the gap: beside the panel", new Rect(100f, 280f, 250f, 260f), float.PositiveInfinity, new Vector2(200f, 0f) },
        { "a unit under the bar", new Rect(400f, 501f, 200f, 50f), float.PositiveInfinity, new Vector2(0f, -1f) },
        { "over the panel's top right corner: up is nearer than right", new Rect(250f, 280f, 100f, 40f), float.PositiveInfinity, new Vector2(0f, 20f) },
        { "the way out longer than its reach: only brought inside", new Rect(-50f, 150f, 200f, 50f), 99f, new Vector2(50f, 0f) },
        { "the way out just within its reach", new Rect(-50f, 150f, 200f, 50f), 101f, new Vector2(50f, -100f) },
        { "taller than the screen: its top kept in, left under the bar", new Rect(400f, 0f, 100f, 700f), float.PositiveInfinity, new Vector2(0f, -100f) },
    };

    [Theory]
    [MemberData(nameof(Boxes))]
    public void A_box_is_moved_inside_the_screen_and_out_from_under_its_covers_the_shortest_way(string what, Rect box, float reach, Vector2 expected)
    {
        // The reach is infinite in the cases where the way out should not be limited.
        var moved = ScreenFit.ShiftClear(box, Screen, Covers, reach);

        // Compared by distance, which allows for float rounding, and with the case's description
        // in the message.
        Assert.True(Vector2.Distance(moved, expected) < 0.01f, $"{what}: moved by {moved}, expected {expected}");
    }
}
