using Engine.UI.Text;

namespace Engine.Raylib.Text;

/// <summary>
/// Text metrics from the shipped font: a font size is the em size in pixels, a line is the font's ascent, descent
/// and line gap. The font has one weight; bold is drawn by overprinting, a little wider.
/// </summary>
public sealed class FontGlyphMetrics(FontFace face) : IGlyphMetrics
{
    /// <summary>Extra advance of a bold character, as a share of the font size.</summary>
    public const float BoldExtra = 0.04f;

    public FontFace Face { get; } = face ?? throw new ArgumentNullException(nameof(face));

    public float Advance(char character, float fontSize, bool bold)
    {
        if (character is '\n' or '\r' || char.IsLowSurrogate(character))
        {
            return 0f;
        }

        var width = character == RichText.SpriteCharacter ? fontSize : Face.AdvanceOf(character) * fontSize / Face.UnitsPerEm;
        return bold ? width + (fontSize * BoldExtra) : width;
    }

    public float LineHeight(float fontSize) => (Face.Ascent - Face.Descent + Face.LineGap) * fontSize / Face.UnitsPerEm;

    /// <summary>The size to give raylib, which scales a font by its ascent-to-descent height, for an em size.</summary>
    public float RasterSize(float fontSize) => fontSize * (Face.Ascent - Face.Descent) / Face.UnitsPerEm;

    /// <summary>The space above the glyphs' top in a line, half the line gap.</summary>
    public float TopGap(float fontSize) => Face.LineGap * fontSize / Face.UnitsPerEm / 2f;
}
