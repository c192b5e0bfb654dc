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
internal sealed class GlyphRun
{
    private readonly List<GlyphQuad> _quads = [];
    private Key? _key;

    public IReadOnlyList<GlyphQuad> Quads => _quads;

    /// <summary>Whether <see cref="Quads"/> draw the whole label.</summary>
    public bool Kept { get; private set; }

    public bool IsFor(in Key key) => _key == key;

    /// <summary>Starts the run over for a label drawn as <paramref name="key"/> says; the caller adds its quads.</summary>
    public List<GlyphQuad> Restart(in Key key)
    {
        _key = key;
        _quads.Clear();
        Kept = true;
        return _quads;
    }

    /// <summary>The label draws more than plain letters: it is drawn letter by letter while it stays so.</summary>
    public void Forgo()
    {
        _quads.Clear();
        Kept = false;
    }

    /// <summary>All a label's drawing reads: its layout, where the item lands and in what colours, and the atlas.</summary>
    internal readonly record struct Key(
        TextLayout Layout, Vector2 Size, Rect ScreenRect, Vector2 Scale, Color ItemColor, Color LabelColor, Color Tint,
        FontStyles FontStyle, bool Bold, int ScreenHeight, int AtlasVersion)
    {
        public static Key Of(TextLabel label, UiDrawItem item, int screenHeight, int atlasVersion) =>
            new(label.GetLayout(item.Size), item.Size, item.ScreenRect, item.Scale, item.Color, label.Color, label.Tint,
                label.FontStyle, label.Bold, screenHeight, atlasVersion);
    }
}
