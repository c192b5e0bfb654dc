using System.Numerics;
using Engine.Graphics;
using Engine.UI;

namespace Varnis.Client.Tests.Support;

/// <summary>Where a label's characters are seen on screen, once the masks above it have clipped them.</summary>
internal static class DrawnText
{
    // Layout rounds to fractions of a unit.
    private const float Slack = 0.5f;

    /// <summary>Every character the label shows is seen inside the label's own rectangle, however long its text.</summary>
    public static void StaysInItsBox(TextLabel label)
    {
        var rect = label.RectTransform;
        var box = rect.GetScreenRect();
        var seen = Seen(label);
        Assert.True(
            seen is not { } shown || (shown.XMin >= box.XMin - Slack && shown.YMin >= box.YMin - Slack && shown.XMax <= box.XMax + Slack && shown.YMax <= box.YMax + Slack),
            $"the text is seen over {seen}, outside its box {box}");
    }

    // The union of the glyphs' screen boxes, cut to the masks of the label's ancestors; none when nothing is seen.
    private static Rect? Seen(TextLabel label)
    {
        var rect = label.RectTransform;
        var origin = rect.Rect.Min;
        Rect? drawn = null;
        foreach (var glyph in label.GetLayout().Glyphs)
        {
            var a = rect.LocalToScreenPoint(origin + glyph.Box.Min);
            var b = rect.LocalToScreenPoint(origin + glyph.Box.Max);
            var screen = Rect.FromMinMax(Vector2.Min(a, b), Vector2.Max(a, b));
            drawn = drawn is { } union ? union.Union(screen) : screen;
        }

        for (var above = label.SceneObject.Parent; above is not null && drawn is { } visible; above = above.Parent)
        {
            if (above.GetComponent<RectMask>() is { Enabled: true } && above.GetComponent<RectTransform>() is { } mask)
            {
                var clip = mask.GetScreenRect();
                drawn = visible.Overlaps(clip) ? visible.Intersect(clip) : null;
            }
        }

        return drawn;
    }
}
