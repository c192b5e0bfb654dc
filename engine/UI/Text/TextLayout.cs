using System.Numerics;
using Engine.Graphics;

namespace Engine.UI.Text;

/// <summary>
/// A rich text broken into lines and placed in a rectangle. A label lays its changed text out again in the lists of
/// the layout it replaces: <see cref="Revision"/> tells who kept what it drew from a layout that it was made over.
/// </summary>
public sealed class TextLayout
{
    // The smallest share of its size a text shrinks to, and how closely the fitting size is searched for.
    private const float SmallestShare = 0.5f;
    private const int FittingSteps = 6;

    // The advances and lines of the size being tried, on this thread: only the chosen size's are placed.
    [ThreadStatic]
    private static LineBreaking? t_breaking;

    private readonly List<TextGlyph> _glyphs = [];
    private readonly List<TextRun> _runs = [];
    private (Vector2 Min, Vector2 Max)? _bounds;
    private bool _boundsKnown;

    private TextLayout()
    {
    }

    public IReadOnlyList<TextGlyph> Glyphs => _glyphs;

    public IReadOnlyList<TextRun> Runs => _runs;

    public int LineCount { get; private set; }

    /// <summary>The width of the widest line.</summary>
    public float Width { get; private set; }

    /// <summary>The height of all lines.</summary>
    public float Height { get; private set; }

    /// <summary>The font size the text was laid out at: the label's, or smaller when it shrank to fit.</summary>
    public float FontSize { get; private set; }

    /// <summary>How many times this layout was made over with another text or settings; 0 when first made.</summary>
    public int Revision { get; private set; }

    /// <summary>The lowest and highest corners of the glyphs' boxes; null without glyphs. Worked out once, at the first ask.</summary>
    public (Vector2 Min, Vector2 Max)? GlyphBounds
    {
        get
        {
            if (!_boundsKnown)
            {
                _bounds = BoundsOf(_glyphs);
                _boundsKnown = true;
            }

            return _bounds;
        }
    }

    /// <summary>
    /// Breaks <paramref name="text"/> into lines (at line feeds, and when wrapping at spaces or around wide characters,
    /// never inside a word: a word longer than the line stands alone on it) and aligns them in <paramref name="area"/>.
    /// A text that shrinks to fit takes the largest size, down to half its own, at which it fits its area.
    /// </summary>
    public static TextLayout Build(RichText text, TextSettings settings, Vector2 area, IGlyphMetrics metrics) =>
        Build(text, settings, area, metrics, null);

    /// <summary>As <see cref="Build(RichText, TextSettings, Vector2, IGlyphMetrics)"/>, made over in <paramref name="replaced"/> when given.</summary>
    public static TextLayout Build(RichText text, TextSettings settings, Vector2 area, IGlyphMetrics metrics, TextLayout? replaced)
    {
        ArgumentNullException.ThrowIfNull(text);
        ArgumentNullException.ThrowIfNull(metrics);
        var breaking = t_breaking ??= new LineBreaking();
        breaking.Last = null;
        var layout = replaced ?? new TextLayout();
        if (replaced is not null)
        {
            layout.Revision++;
        }

        var fontSize = FittingSize(text, settings, area, metrics, breaking);
        var shape = breaking.Last is { } last && last.FontSize == fontSize ? last : breaking.Break(text, settings, area, metrics, fontSize);
        layout.Place(text, settings, area, breaking, shape);
        return layout;
    }

    private static float FittingSize(RichText text, TextSettings settings, Vector2 area, IGlyphMetrics metrics, LineBreaking breaking)
    {
        if (!settings.ShrinkToFit || !(area.X > 0f && area.Y > 0f) || Fits(breaking.Break(text, settings, area, metrics, settings.FontSize), area))
        {
            return settings.FontSize;
        }

        var smallest = settings.FontSize * SmallestShare;
        if (!Fits(breaking.Break(text, settings, area, metrics, smallest), area))
        {
            return smallest;
        }

        // The fitting size lies between the smallest, which fits, and the text's own, which does not.
        var (low, high) = (smallest, settings.FontSize);
        for (var step = 0; step < FittingSteps; step++)
        {
            var size = (low + high) / 2f;
            if (Fits(breaking.Break(text, settings, area, metrics, size), area))
            {
                low = size;
            }
            else
            {
                high = size;
            }
        }

        return low;
    }

    // A line may stand a little below its line height: only wrapped lines beyond the area's height count as not fitting.
    private static bool Fits(Shape shape, Vector2 area) =>
        shape.Width <= area.X + 0.01f && (shape.LineCount <= 1 || !float.IsFinite(area.Y) || shape.Height <= area.Y + 0.01f);

    private void Place(RichText text, TextSettings settings, Vector2 area, LineBreaking breaking, Shape shape)
    {
        _glyphs.Clear();
        _runs.Clear();
        _glyphs.EnsureCapacity(text.Plain.Length);
        _bounds = null;
        _boundsKnown = false;
        var top = float.IsFinite(area.Y) ? area.Y - ((area.Y - shape.Height) * settings.Alignment.FromTop()) : shape.Height;
        var lines = breaking.Lines;
        for (var l = 0; l < lines.Count; l++)
        {
            var line = lines[l];
            var x = float.IsFinite(area.X) ? (area.X - line.Width) * settings.Alignment.Horizontal() : 0f;
            var y = top - ((l + 1) * shape.LineHeight);
            PlaceLine(text, breaking.Advances, line, x, y, shape.LineHeight);
        }

        (LineCount, Width, Height, FontSize) = (shape.LineCount, shape.Width, shape.Height, shape.FontSize);
    }

    private void PlaceLine(RichText text, float[] advances, Line line, float x, float y, float lineHeight)
    {
        var plain = text.Plain;
        var runFrom = line.Start;
        var runStart = x;
        TextStyle? runStyle = null;
        for (var i = line.Start; i < line.End; i++)
        {
            var style = text.Styles[i];
            if (runStyle is { } current && (current != style || style.IsSprite))
            {
                _runs.Add(new TextRun(plain, runFrom, i - runFrom, new Vector2(runStart, y), x - runStart, lineHeight, current));
                runFrom = i;
                runStart = x;
            }

            runStyle = style;
            _glyphs.Add(new TextGlyph(plain[i], i, new Rect(x, y, advances[i], lineHeight), style));
            x += advances[i];
        }

        if (runStyle is { } last && line.End > runFrom)
        {
            _runs.Add(new TextRun(plain, runFrom, line.End - runFrom, new Vector2(runStart, y), x - runStart, lineHeight, last));
        }
    }

    /// <summary>What a text takes at one size: its lines, widest line, height and line height.</summary>
    private readonly record struct Shape(int LineCount, float Width, float Height, float LineHeight, float FontSize);

    /// <summary>The advances and lines of one size, in buffers kept from one text to the next.</summary>
    private sealed class LineBreaking
    {
        public float[] Advances { get; private set; } = [];

        public List<Line> Lines { get; } = [];

        /// <summary>What the lines in <see cref="Lines"/> take, or null before the first size of a text is tried.</summary>
        public Shape? Last { get; set; }

        public Shape Break(RichText text, TextSettings settings, Vector2 area, IGlyphMetrics metrics, float fontSize)
        {
            var plain = text.Plain;
            if (Advances.Length < plain.Length)
            {
                Advances = new float[Math.Max(plain.Length, Advances.Length * 2)];
            }

            var advances = Advances;
            for (var i = 0; i < plain.Length; i++)
            {
                advances[i] = metrics.Advance(plain[i], fontSize, settings.Bold || text.Styles[i].Bold);
            }

            var limit = settings.Wrap && float.IsFinite(area.X) ? Math.Max(area.X, 0f) : float.PositiveInfinity;
            Lines.Clear();
            BreakLines(plain, advances, limit, Lines);
            var lineHeight = metrics.LineHeight(fontSize) * settings.LineSpacing;
            var height = plain.Length == 0 ? 0f : Lines.Count * lineHeight;
            var width = 0f;
            for (var l = 0; l < Lines.Count; l++)
            {
                width = Math.Max(width, Lines[l].Width);
            }

            Last = new Shape(plain.Length == 0 ? 0 : Lines.Count, width, height, lineHeight, fontSize);
            return Last.Value;
        }
    }

    private static void BreakLines(string plain, float[] advances, float limit, List<Line> lines)
    {
        var start = 0;
        while (start <= plain.Length)
        {
            var end = plain.IndexOf('\n', start);
            if (end < 0)
            {
                end = plain.Length;
            }

            BreakParagraph(plain, advances, start, end, limit, lines);
            start = end + 1;
        }
    }

    private static void BreakParagraph(string plain, float[] advances, int start, int end, float limit, List<Line> lines)
    {
        var lineStart = start;
        var width = 0f;
        var lastBreak = -1;
        for (var i = start; i < end; i++)
        {
            var c = plain[i];
            var wide = SimpleGlyphMetrics.IsWide(c);
            if (wide && i > lineStart)
            {
                lastBreak = i;
            }

            // A word longer than the line is kept whole: the line breaks only where a break may stand.
            if (width + advances[i] > limit && i > lineStart && c != ' ' && lastBreak > lineStart)
            {
                var cut = lastBreak;
                lines.Add(new Line(lineStart, cut, Measure(plain, advances, lineStart, cut)));
                lineStart = cut;
                while (lineStart < i && plain[lineStart] == ' ')
                {
                    lineStart++;
                }

                width = Measure(plain, advances, lineStart, i);
                lastBreak = -1;
            }

            width += advances[i];
            if (c == ' ' || wide)
            {
                lastBreak = i + 1;
            }
        }

        lines.Add(new Line(lineStart, end, Measure(plain, advances, lineStart, end)));
    }

    /// <summary>The width of a stretch without its trailing spaces.</summary>
    private static float Measure(string plain, float[] advances, int start, int end)
    {
        while (end > start && plain[end - 1] == ' ')
        {
            end--;
        }

        var width = 0f;
        for (var i = start; i < end; i++)
        {
            width += advances[i];
        }

        return width;
    }

    private static (Vector2 Min, Vector2 Max)? BoundsOf(List<TextGlyph> glyphs)
    {
        if (glyphs.Count == 0)
        {
            return null;
        }

        var (xMin, yMin, xMax, yMax) = (float.PositiveInfinity, float.PositiveInfinity, float.NegativeInfinity, float.NegativeInfinity);
        for (var i = 0; i < glyphs.Count; i++)
        {
            var box = glyphs[i].Box;
            (xMin, yMin) = (MathF.Min(xMin, box.XMin), MathF.Min(yMin, box.YMin));
            (xMax, yMax) = (MathF.Max(xMax, box.XMax), MathF.Max(yMax, box.YMax));
        }

        return (new Vector2(xMin, yMin), new Vector2(xMax, yMax));
    }

    private readonly record struct Line(int Start, int End, float Width);
}
