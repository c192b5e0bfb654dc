using System.Numerics;

namespace Engine.Raylib.Rendering;

/// <summary>
/// The atlas quads of one label over the world, and its measured width, kept between frames: a label drawn as it was
/// the frame before sends the same quads again instead of measuring and placing its letters anew. A label with a
/// letter that is more than one quad of the atlas (mirrored, or composed of a letter and accents) is drawn letter
/// by letter while its text stays so.
/// </summary>
internal sealed class WorldLabelRun : KeptQuads<WorldLabelRun.Key>
{
    private (string? Text, float Size, float Width) _measured;

    /// <summary>
    /// The quads to fill, emptied, when the label is now drawn otherwise than <see cref="KeptQuads{TKey}.Quads"/> were
    /// made for; null when they still serve. The caller fills them, or calls <see cref="KeptQuads{TKey}.Forgo"/> when it
    /// cannot.
    /// </summary>
    public List<GlyphQuad>? Stale(in Key key) => IsFor(key) ? null : Restart(key);

    /// <summary>The label's width at that size, measured again only for another text or size.</summary>
    public float Width(TextPainter text, string label, float size)
    {
        if (!ReferenceEquals(_measured.Text, label) || _measured.Size != size)
        {
            _measured = (label, size, text.Measure(label, size));
        }

        return _measured.Width;
    }

    /// <summary>All a label's drawing reads: its text, where it is centred, its size and colour, and the atlas.</summary>
    internal readonly record struct Key(string Text, Vector2 Centre, float Size, uint Color, int AtlasVersion)
    {
        public static Key Of(string text, Vector2 centre, float size, Raylib_cs.Color color, int atlasVersion) =>
            new(text, centre, size, (uint)(color.R | (color.G << 8) | (color.B << 16) | (color.A << 24)), atlasVersion);
    }
}
