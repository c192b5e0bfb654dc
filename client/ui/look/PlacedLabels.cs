using System.Numerics;
using Engine.Graphics;
using Engine.Templates;
using Engine.UI;
using Engine.UI.Templates;

namespace Varnis.Client.UI;

/// <summary>Labels placed by their top left corner inside their parent, as the windows built on fixed coordinates lay them.</summary>
internal static class PlacedLabels
{
    private static readonly Vector2 TopLeft = new(0f, 1f);

    /// <summary>A label at (<paramref name="x"/>, <paramref name="y"/>) from the parent's top left, y counted downwards.</summary>
    internal static ObjectBuilder Text(this ObjectBuilder b, string name, string text, float x, float y, float width, float height, float? size = null, Color? color = null, TextAnchor anchor = TextAnchor.MiddleLeft) =>
        b.Label(name, text, t =>
        {
            t.Anchor(TopLeft).Pivot(TopLeft).Size(width, height).Position(x, -y);
            if (size is { } fontSize)
            {
                t.With<TextLabel>(l => l.FontSize = fontSize);
            }
        }, UiLook.Style with { Text = color ?? UiLook.Text }, anchor);
}
