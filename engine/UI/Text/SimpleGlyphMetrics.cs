namespace Engine.UI.Text;

/// <summary>
/// A fixed, predictable model of a font, so the interface lays out the same on every machine without one: narrow
/// characters are half the font size wide, wide ones (Hangul, CJK, full-width forms, sprites) the whole size;
/// bold adds a tenth; a line is 1.2 times the size.
/// </summary>
public sealed class SimpleGlyphMetrics : IGlyphMetrics
{
    public static readonly SimpleGlyphMetrics Instance = new();

    public float Advance(char character, float fontSize, bool bold)
    {
        if (character is '\n' or '\r')
        {
            return 0f;
        }

        var width = IsWide(character) ? fontSize : fontSize * 0.5f;
        return bold ? width * 1.1f : width;
    }

    public float LineHeight(float fontSize) => fontSize * 1.2f;

    /// <summary>Characters that take a full em and allow a line break on either side.</summary>
    public static bool IsWide(char character) =>
        character is RichText.SpriteCharacter
            or (>= '\u1100' and <= '\u11FF')
            or (>= '\u2E80' and <= '\uA4CF')
            or (>= '\uAC00' and <= '\uD7A3')
            or (>= '\uF900' and <= '\uFAFF')
            or (>= '\uFF00' and <= '\uFF60');
}
