using System.Numerics;
using Engine.Graphics;
using Engine.UI;

namespace Varnis.Integration.Tests.Explorer;

/// <summary>Where a label's text stands on the screen: a rectangle a line, the line's box less the space above and below its letters.</summary>
internal static class Inked
{
    // Of a line's box, the share above the letters' tops and below their feet (the line gap, the descent of most
    // letters): a line that only touches the next one's box covers none of its letters.
    private const float Leading = 0.15f;

    /// <summary>The screen rectangles of the label's lines as laid out now; none for a blank label.</summary>
    public static List<Rect> Lines(TextLabel label)
    {
        var lines = new List<Rect>();
        var rect = label.RectTransform;
        var origin = rect.Rect.Min;
        Rect? line = null;
        foreach (var run in label.GetLayout().Runs)
        {
            if (run.Plain.AsSpan(run.Start, run.Length).IsWhiteSpace())
            {
                continue;
            }

            var inset = run.Height * Leading;
            var a = rect.LocalToScreenPoint(origin + run.Position + new Vector2(0f, inset));
            var b = rect.LocalToScreenPoint(origin + run.Position + new Vector2(run.Width, run.Height - inset));
            var screen = Rect.FromMinMax(Vector2.Min(a, b), Vector2.Max(a, b));
            if (line is { } open && MathF.Abs(open.Y - screen.Y) < 0.5f)
            {
                line = open.Union(screen);
                continue;
            }

            if (line is { } done)
            {
                lines.Add(done);
            }

            line = screen;
        }

        if (line is { } last)
        {
            lines.Add(last);
        }

        return lines;
    }

    /// <summary>The rectangle around every line; null for a blank label.</summary>
    public static Rect? Bounds(IReadOnlyList<Rect> lines) =>
        lines.Count == 0 ? null : lines.Skip(1).Aggregate(lines[0], static (all, line) => all.Union(line));
}
