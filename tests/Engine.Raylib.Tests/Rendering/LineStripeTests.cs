/*
 * Checks how WorldRenderer.Stripes cuts one segment of a line into lit and unlit pieces, given as
 * fractions of that segment. The table supplies the inputs and the exact pieces in order, and the
 * one test runs each row.
 */
using Engine.Raylib.Rendering;

namespace Engine.Raylib.Tests.Rendering;

public sealed class LineStripeTests
{
    /// <summary>
    /// A piece is lit where start plus shift, divided by the stripe length and rounded down, is
    /// even. With shift -0.25 the segment begins in stripe -1, unlit, and reaches stripe 0 after
    /// 0.25.
    /// </summary>
    public static TheoryData<float, float, float, float, (float, float, bool)[]> Cuts => new()
    {
        // start along the line, segment length, stripe length, shift: pieces as fractions of the segment
        { 0f, 3f, 1f, 0f, [(0f, 1f / 3f, true), (1f / 3f, 2f / 3f, false), (2f / 3f, 1f, true)] },
        { 0f, 2f, 1f, 0.5f, [(0f, 0.25f, true), (0.25f, 0.75f, false), (0.75f, 1f, true)] },
        { 1f, 2f, 1f, 0f, [(0f, 0.5f, false), (0.5f, 1f, true)] },
        { 0f, 1f, 1f, -0.25f, [(0f, 0.25f, false), (0.25f, 1f, true)] },
        { 0f, 0.5f, 1f, 0f, [(0f, 1f, true)] },
        { 0f, 0f, 1f, 0f, [] },
    };

    [Theory]
    [MemberData(nameof(Cuts))]
    public void A_segment_is_cut_into_alternate_stripes_that_the_shift_moves_along(float start, float length, float stripe, float shift, (float, float, bool)[] expected)
    {
        // The leftover entry shows that Stripes empties the list it is given; otherwise the counts
        // would be one too high.
        var pieces = new List<(float From, float To, bool Lit)> { (9f, 9f, false) };
        WorldRenderer.Stripes(start, length, stripe, shift, pieces);

        Assert.Equal(expected.Length, pieces.Count);
        for (var i = 0; i < expected.Length; i++)
        {
            Assert.Equal(expected[i].Item1, pieces[i].From, 4);
            Assert.Equal(expected[i].Item2, pieces[i].To, 4);
            Assert.Equal(expected[i].Item3, pieces[i].Lit);
        }
    }
}
