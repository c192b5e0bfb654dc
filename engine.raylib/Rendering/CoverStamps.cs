namespace Engine.Raylib.Rendering;

/// <summary>
/// The covers' ranks written into the stencil buffer by one draw, each stamped rectangle adding one where it lies.
/// Where no two covers overlap, a pixel lies under one cover at most, so the cover of rank k stamped k times leaves
/// k there, as a clear of its rectangle to k did. The software renderer drew each such clear as a draw of its own
/// with all its state saved and set again around it.
/// </summary>
internal static class CoverStamps
{
    /// <summary>The most covers stamped: the stamps grow with the square of their count.</summary>
    public const int MostCovers = 16;

    /// <summary>
    /// Fills <paramref name="into"/> with the rectangles to stamp, lowest rank first; false, leaving it empty, when two
    /// covers overlap or there are more than <see cref="MostCovers"/>, as each must then be marked on its own.
    /// </summary>
    public static bool TryStack(IReadOnlyList<(int X, int Y, int Width, int Height)> covers, List<(int X, int Y, int Width, int Height)> into)
    {
        into.Clear();
        if (covers.Count > MostCovers)
        {
            return false;
        }

        for (var i = 0; i < covers.Count; i++)
        {
            for (var j = 0; j < i; j++)
            {
                if (Overlap(covers[i], covers[j]))
                {
                    into.Clear();
                    return false;
                }
            }

            for (var rank = 0; rank <= i; rank++)
            {
                into.Add(covers[i]);
            }
        }

        return true;
    }

    // Rectangles that only touch share no pixel.
    private static bool Overlap((int X, int Y, int Width, int Height) a, (int X, int Y, int Width, int Height) b) =>
        a.X < b.X + b.Width && b.X < a.X + a.Width && a.Y < b.Y + b.Height && b.Y < a.Y + a.Height;
}
