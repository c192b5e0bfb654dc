/*
 * Holds a colour as four float channels and converts it to and from HTML-style text. Parsing trims
 * the text, then either looks up a name or widens the hex digits to a packed 32-bit value, which
 * is split into bytes and scaled to floats. Formatting goes the other way, clamping and rounding
 * each channel to a byte. The constructor checks no range, so arithmetic can carry channels
 * outside 0 to 1 until they are formatted.
 */
using System.Globalization;

namespace Engine.Graphics;

/// <summary>A colour with red, green, blue and alpha from 0 to 1.</summary>
public readonly record struct Color(float R, float G, float B, float A = 1f)
{
    public static readonly Color White = new(1f, 1f, 1f);
    public static readonly Color Black = new(0f, 0f, 0f);
    public static readonly Color Clear = new(0f, 0f, 0f, 0f);
    public static readonly Color Red = new(1f, 0f, 0f);
    public static readonly Color Green = new(0f, 1f, 0f);
    public static readonly Color Blue = new(0f, 0f, 1f);
    public static readonly Color Yellow = new(1f, 235f / 255f, 4f / 255f);
    public static readonly Color Cyan = new(0f, 1f, 1f);
    public static readonly Color Magenta = new(1f, 0f, 1f);
    public static readonly Color Grey = new(0.5f, 0.5f, 0.5f);

    /// <summary>
    /// Must stay below the colour fields: static initializers run in textual order, so entries read
    /// earlier would be all-zero colours. The comparer makes "Red" and "RED" match too.
    /// </summary>
    private static readonly Dictionary<string, Color> Names = new(StringComparer.OrdinalIgnoreCase)
    {
        ["white"] = White,
        ["black"] = Black,
        ["clear"] = Clear,
        ["red"] = Red,
        ["green"] = Green,
        ["blue"] = Blue,
        ["yellow"] = Yellow,
        ["cyan"] = Cyan,
        ["magenta"] = Magenta,
        ["grey"] = Grey,
        ["gray"] = Grey,
        ["orange"] = FromBytes(255, 128, 0),
        ["purple"] = FromBytes(160, 32, 240),
        ["lightblue"] = FromBytes(173, 216, 230),
        ["darkblue"] = FromBytes(0, 0, 160),
        ["brown"] = FromBytes(165, 42, 42),
        ["maroon"] = FromBytes(128, 0, 0),
        ["olive"] = FromBytes(128, 128, 0),
        ["navy"] = FromBytes(0, 0, 128),
        ["teal"] = FromBytes(0, 128, 128),
        ["silver"] = FromBytes(192, 192, 192),
        ["lime"] = FromBytes(0, 255, 0),
        ["aqua"] = Cyan,
        ["fuchsia"] = Magenta,
    };

    public Color WithAlpha(float alpha) => this with { A = alpha };

    public static Color FromBytes(byte r, byte g, byte b, byte a = 255) => new(r / 255f, g / 255f, b / 255f, a / 255f);

    /// <summary>
    /// Clamping t keeps the result between the two ends: t = 1.5 gives the end colour. Alpha is
    /// blended like the other channels, without weighting them.
    /// </summary>
    public static Color Lerp(Color from, Color to, float t)
    {
        t = Math.Clamp(t, 0f, 1f);
        return new Color(
            from.R + ((to.R - from.R) * t),
            from.G + ((to.G - from.G) * t),
            from.B + ((to.B - from.B) * t),
            from.A + ((to.A - from.A) * t));
    }

    /// <summary>
    /// Multiplies channel by channel, alpha included, so White leaves the other colour unchanged.
    /// </summary>
    public static Color operator *(Color left, Color right) => new(left.R * right.R, left.G * right.G, left.B * right.B, left.A * right.A);

    /// <summary>
    /// Reads "#rgb", "#rgba", "#rrggbb", "#rrggbbaa" or a colour name ("red", "orange"); false for anything else.
    /// </summary>
    public static bool TryParseHtml(ReadOnlySpan<char> text, out Color color)
    {
        color = default;
        text = text.Trim();
        if (text.Length == 0)
        {
            return false;
        }

        if (text[0] != '#')
        {
            // A failed lookup sets the colour to its default, so false always comes with all
            // channels zero.
            return Names.TryGetValue(text.ToString(), out color);
        }

        var hex = text[1..];
        switch (hex.Length)
        {
            case 3 or 4:
                // Each short digit is doubled, so "f80" becomes "ff8800"; the buffer is at most
                // eight characters.
                Span<char> wide = stackalloc char[hex.Length * 2];
                for (var i = 0; i < hex.Length; i++)
                {
                    wide[2 * i] = hex[i];
                    wide[(2 * i) + 1] = hex[i];
                }

                return TryParseHex(wide, out color);
            case 6 or 8:
                return TryParseHex(hex, out color);
            default:
                return false;
        }
    }

    /// <summary>The colour as "RRGGBB" (no leading '#').</summary>
    public string ToHtmlRgb() => string.Create(CultureInfo.InvariantCulture, $"{ToByte(R):X2}{ToByte(G):X2}{ToByte(B):X2}");

    /// <summary>The colour as "RRGGBBAA" (no leading '#').</summary>
    public string ToHtmlRgba() => string.Create(CultureInfo.InvariantCulture, $"{ToByte(R):X2}{ToByte(G):X2}{ToByte(B):X2}{ToByte(A):X2}");

    private static bool TryParseHex(ReadOnlySpan<char> hex, out Color color)
    {
        color = default;
        // This style refuses signs, spaces and a "0x" prefix; the caller has already limited the
        // length to what fits 32 bits.
        if (!uint.TryParse(hex, NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture, out var value))
        {
            return false;
        }

        if (hex.Length == 6)
        {
            // Six digits carry no alpha, so they move up a byte and opaque alpha fills the gap:
            // FF8000 becomes FF8000FF.
            value = (value << 8) | 0xFF;
        }

        color = FromBytes((byte)(value >> 24), (byte)(value >> 16), (byte)(value >> 8), (byte)value);
        return true;
    }

    /// <summary>
    /// Rounding, not truncating, lets bytes survive a round trip through floats; 0.5 gives 127.5,
    /// which rounds to 128 (hex 80).
    /// </summary>
    private static byte ToByte(float channel) => (byte)Math.Round(Math.Clamp(channel, 0f, 1f) * 255f);
}
