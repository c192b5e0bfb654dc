using System.Numerics;
using Engine.Graphics;
using Engine.Templates;
using Engine.UI;
using Engine.UI.Templates;

namespace Varnis.Client.UI;

/// <summary>
/// Labels for players' texts in rows: each fills a box of its own that clips it, on one line from its start, so a
/// name of any length stays in its column while the label keeps every character.
/// </summary>
internal static class ClippedLabels
{
    /// <summary>The name of a clipped label's box: the label's own name with this after it.</summary>
    public const string BoxSuffix = "_box";

    private static readonly Vector2 TopLeft = new(0f, 1f);

    /// <summary>As <see cref="PlacedLabels.Text"/>, clipped to its rectangle.</summary>
    internal static ObjectBuilder ClippedText(this ObjectBuilder b, string name, float x, float y, float width, float height, float? size = null, Color? color = null) =>
        b.ClippedLabel(name, box => box.Anchor(TopLeft).Pivot(TopLeft).Size(width, height).Position(x, -y), size, UiLook.Style with { Text = color ?? UiLook.Text });

    /// <summary>A label filling a clipping box that <paramref name="place"/> lays out in the parent.</summary>
    internal static ObjectBuilder ClippedLabel(this ObjectBuilder b, string name, Action<ObjectBuilder> place, float? size, UiStyle style, TextAnchor anchor = TextAnchor.MiddleLeft) =>
        b.Element(name + BoxSuffix, box =>
        {
            place(box);
            box.With<RectMask>().Label(name, string.Empty, t => t.Stretch().With<TextLabel>(l =>
            {
                l.WordWrap = false;
                if (size is { } fontSize)
                {
                    l.FontSize = fontSize;
                }
            }), style, anchor);
        });
}
