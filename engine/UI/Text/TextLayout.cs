using System.Numerics;
using System.Text;
using Engine.Graphics;

namespace Engine.UI.Text;

/// <summary>A rich text broken into lines and placed in a rectangle.</summary>
public sealed class TextLayout
{
    private TextLayout(IReadOnlyList<TextGlyph> glyphs, IReadOnlyList<TextRun> runs, int lineCount, float width, float height)
    {
        Glyphs = glyphs;
        Runs = runs;
        LineCount = lineCount;
        Width = width;
        Height = height;
    }

    public IReadOnlyList<TextGlyph> Glyphs { get; }

    public IReadOnlyList<TextRun> Runs { get; }

    public int LineCount { get; }

    /// <summary>The width of the widest line.</summary>
    public float Width { get; }

    /// <summary>The height of all lines.</summary>
    public float Height { get; }

    /// <summary>
    /// Breaks <paramref name="text"/> into lines (at line feeds, and when <paramref name="wrap"/> at spaces or around
    /// wide characters, or anywhere in a word longer than the line) and aligns them in <paramref name="area"/>.
    /// </summary>
    public static TextLayout Build(RichText text, TextSettings settings, Vector2 area, IGlyphMetrics metrics)
    {
        ArgumentNullException.ThrowIfNull(text);
        ArgumentNullException.ThrowIfNull(metrics);
        var plain = text.Plain;
        var advances = new float[plain.Length];
        for (var i = 0; i < plain.Length; i++)
        {
            advances[i] = metrics.Advance(plain[i], settings.FontSize, settings.Bold || text.Styles[i].Bold);
        }

        var limit = settings.Wrap && float.IsFinite(area.X) ? Math.Max(area.X, 0f) : float.PositiveInfinity;
        var lines = BreakLines(plain, advances, limit);
        var lineHeight = metrics.LineHeight(settings.FontSize) * settings.LineSpacing;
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

        return new TextLayout(glyphs, runs, plain.Length == 0 ? 0 : lines.Count, width, height);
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

            if (width + advances[i] > limit && i > lineStart && c != ' ')
            {
                var cut = lastBreak > lineStart ? lastBreak : i;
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

    private readonly record struct Line(int Start, int End, float Width);
}
