using System.Numerics;
using System.Text;
using Engine.Graphics;

namespace Engine.UI.Text;

/// <summary>A rich text broken into lines and placed in a rectangle.</summary>
public sealed class TextLayout
{
    // The smallest share of its size a text shrinks to, and how closely the fitting size is searched for.
    private const float SmallestShare = 0.5f;
    private const int FittingSteps = 6;

    private (Vector2 Min, Vector2 Max)? _bounds;
    private bool _boundsKnown;

    private TextLayout(IReadOnlyList<TextGlyph> glyphs, IReadOnlyList<TextRun> runs, int lineCount, float width, float height, float fontSize)
    {
        Glyphs = glyphs;
        Runs = runs;
        LineCount = lineCount;
        Width = width;
        Height = height;
        FontSize = fontSize;
    }

    public IReadOnlyList<TextGlyph> Glyphs { get; }

    public IReadOnlyList<TextRun> Runs { get; }

    public int LineCount { get; }

    /// <summary>The width of the widest line.</summary>
    public float Width { get; }

    /// <summary>The height of all lines.</summary>
    public float Height { get; }

    /// <summary>The font size the text was laid out at: the label's, or smaller when it shrank to fit.</summary>
    public float FontSize { get; }

    /// <summary>The lowest and highest corners of the glyphs' boxes; null without glyphs. Worked out once, at the first ask.</summary>
    public (Vector2 Min, Vector2 Max)? GlyphBounds
    {
        get
        {
            if (!_boundsKnown)
            {
                _bounds = BoundsOf(Glyphs);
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
    public static TextLayout Build(RichText text, TextSettings settings, Vector2 area, IGlyphMetrics metrics)
    {
        ArgumentNullException.ThrowIfNull(text);
        ArgumentNullException.ThrowIfNull(metrics);
        var layout = Build(text, settings, area, metrics, settings.FontSize);
        if (!settings.ShrinkToFit || !(area.X > 0f && area.Y > 0f) || Fits(layout, area))
        {
            return layout;
        }

        var smallest = Build(text, settings, area, metrics, settings.FontSize * SmallestShare);
        if (!Fits(smallest, area))
        {
            return smallest;
        }

        // The fitting size lies between the smallest, which fits, and the text's own, which does not.
        var (low, high) = (smallest.FontSize, settings.FontSize);
        var best = smallest;
        for (var step = 0; step < FittingSteps; step++)
        {
            var size = (low + high) / 2f;
            var tried = Build(text, settings, area, metrics, size);
            if (Fits(tried, area))
            {
                (low, best) = (size, tried);
            }
            else
            {
                high = size;
            }
        }

        return best;
    }

    // A line may stand a little below its line height: only wrapped lines beyond the area's height count as not fitting.
    private static bool Fits(TextLayout layout, Vector2 area) =>
        layout.Width <= area.X + 0.01f && (layout.LineCount <= 1 || !float.IsFinite(area.Y) || layout.Height <= area.Y + 0.01f);

    private static TextLayout Build(RichText text, TextSettings settings, Vector2 area, IGlyphMetrics metrics, float fontSize)
    {
        var plain = text.Plain;
        var advances = new float[plain.Length];
        for (var i = 0; i < plain.Length; i++)
        {
            advances[i] = metrics.Advance(plain[i], fontSize, settings.Bold || text.Styles[i].Bold);
        }

        var limit = settings.Wrap && float.IsFinite(area.X) ? Math.Max(area.X, 0f) : float.PositiveInfinity;
        var lines = BreakLines(plain, advances, limit);
        var lineHeight = metrics.LineHeight(fontSize) * settings.LineSpacing;
        var height = plain.Length == 0 ? 0f : lines.Count * lineHeight;
        var width = 0f;
        foreach (var line in lines)
        {
            width = Math.Max(width, line.Width);
        }

        var top = float.IsFinite(area.Y) ? area.Y - ((area.Y - height) * settings.Alignment.FromTop()) : height;
        var glyphs = new List<TextGlyph>(plain.Length);
        var runs = new List<TextRun>();
        for (var l = 0; l < lines.Count; l++)
        {
            var line = lines[l];
            var x = float.IsFinite(area.X) ? (area.X - line.Width) * settings.Alignment.Horizontal() : 0f;
            var y = top - ((l + 1) * lineHeight);
            PlaceLine(text, advances, line, x, y, lineHeight, glyphs, runs);
        }

        return new TextLayout(glyphs, runs, plain.Length == 0 ? 0 : lines.Count, width, height, fontSize);
    }

    private static void PlaceLine(RichText text, float[] advances, Line line, float x, float y, float lineHeight, List<TextGlyph> glyphs, List<TextRun> runs)
    {
        var plain = text.Plain;
        var run = new StringBuilder();
        var runStart = x;
        TextStyle? runStyle = null;
        for (var i = line.Start; i < line.End; i++)
        {
            var style = text.Styles[i];
            if (runStyle is { } current && (current != style || style.IsSprite))
            {
                runs.Add(new TextRun(run.ToString(), new Vector2(runStart, y), x - runStart, lineHeight, current));
                run.Clear();
                runStart = x;
            }

            runStyle = style;
            run.Append(plain[i]);
            glyphs.Add(new TextGlyph(plain[i], i, new Rect(x, y, advances[i], lineHeight), style));
            x += advances[i];
        }

        if (runStyle is { } last && run.Length > 0)
        {
            runs.Add(new TextRun(run.ToString(), new Vector2(runStart, y), x - runStart, lineHeight, last));
        }
    }

    private static List<Line> BreakLines(string plain, float[] advances, float limit)
    {
        var lines = new List<Line>();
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

        return lines;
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

    private static (Vector2 Min, Vector2 Max)? BoundsOf(IReadOnlyList<TextGlyph> glyphs)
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
