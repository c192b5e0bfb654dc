using System.Numerics;
using Engine.Graphics;
using Engine.UI;
using Engine.UI.Rendering;
using Engine.UI.Text;

namespace Engine.Raylib.Rendering;

/// <summary>
/// The atlas quads a label's letters draw, in window pixels, kept between frames: a label drawn where and as it was
/// last drawn sends the same quads again without placing its letters anew. A label that draws more than plain
/// letters (a sprite, an underline, a slanted, mirrored or composed letter) is not kept and is drawn letter by letter.
/// </summary>
internal sealed class GlyphRun : KeptQuads<GlyphRun.Key>
{
    /// <summary>All a label's drawing reads: its layout, where the item lands and in what colours, and the atlas.</summary>
    internal readonly record struct Key(
        TextLayout Layout, int LayoutRevision, Vector2 Size, Rect ScreenRect, Vector2 Scale, Color ItemColor, Color LabelColor, Color Tint,
        FontStyles FontStyle, bool Bold, int ScreenHeight, int AtlasVersion)
    {
        public static Key Of(TextLabel label, in UiDrawItem item, int screenHeight, int atlasVersion)
        {
            // A label makes an outdated layout over for its new text: the same layout at another revision draws anew.
            var layout = label.GetLayout(item.Size);
            return new(layout, layout.Revision, item.Size, item.ScreenRect, item.Scale, item.Color, label.Color, label.Tint,
                label.FontStyle, label.Bold, screenHeight, atlasVersion);
        }
    }
}
