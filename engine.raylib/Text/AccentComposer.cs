using System.Numerics;
using System.Text;

namespace Engine.Raylib.Text;

/// <summary>
/// Builds accented letters that a font lacks (the shipped font has no "ç" or "ê") from the letter without its
/// accents and the font's spacing accents: the letter's canonical decomposition gives both, each accent is centred
/// over the letter's ink, just above it (a cedilla or ogonek where the font drew it under the baseline, a dot below
/// under the letter), and several accents stack. Accents the font has no spacing form of are left out.
/// </summary>
internal sealed class AccentComposer(FontFace face)
{
    /// <summary>Space between a letter's top and its accent, as a share of the em.</summary>
    private const float Gap = 0.05f;

    private const int DotlessI = 0x131;

    // Combining accent → the font's spacing form, the size to draw it at (the ASCII circumflex is a big caret) and
    // its place: above the letter, hanging from the baseline as the font drew it, or under the letter.
    private static readonly Dictionary<char, (char Spacing, float Scale, Place Place)> SpacingForms = new()
    {
        ['\u0300'] = ('`', 1f, Place.Above),
        ['\u0301'] = ('\u00B4', 1f, Place.Above),
        ['\u0302'] = ('^', 0.6f, Place.Above),
        ['\u0303'] = ('\u02DC', 1f, Place.Above),
        ['\u0306'] = ('\u02D8', 1f, Place.Above),
        ['\u0307'] = ('\u02D9', 1f, Place.Above),
        ['\u0308'] = ('\u00A8', 1f, Place.Above),
        ['\u030A'] = ('\u02DA', 1f, Place.Above),
        ['\u030B'] = ('\u02DD', 1f, Place.Above),
        ['\u030C'] = ('\u02C7', 1f, Place.Above),
        ['\u0323'] = ('.', 1f, Place.Under),
        ['\u0327'] = ('\u00B8', 1f, Place.Attached),
        ['\u0328'] = ('\u02DB', 1f, Place.Attached),
    };

    private enum Place
    {
        Above,
        Attached,
        Under,
    }

    private readonly Dictionary<int, ComposedGlyph?> _composed = [];

    /// <summary>The letter as a base and accents, or null when the font has it or it cannot be built.</summary>
    public ComposedGlyph? Compose(int codepoint)
    {
        if (codepoint < 0x80 || face.GlyphOf(codepoint) != 0 || !Rune.IsValid(codepoint))
        {
            return null;
        }

        if (!_composed.TryGetValue(codepoint, out var composed))
        {
            composed = Build(codepoint);
            _composed[codepoint] = composed;
        }

        return composed;
    }

    private ComposedGlyph? Build(int codepoint)
    {
        var parts = new Rune(codepoint).ToString().Normalize(NormalizationForm.FormD);
        if (parts.Length < 2 || char.IsSurrogate(parts[0]) || face.GlyphOf(parts[0]) == 0)
        {
            return null;
        }

        // An accent over an i takes the place of its dot.
        int letter = parts[0] == 'i' && face.GlyphOf(DotlessI) != 0 ? DotlessI : parts[0];
        var letterBox = face.BoxOf(letter);
        var ascent = face.Ascent;
        var top = letterBox.YMax + (Gap * face.UnitsPerEm);
        var marks = new List<AccentMark>();
        foreach (var accent in parts.AsSpan(1))
        {
            if (!SpacingForms.TryGetValue(accent, out var form) || face.GlyphOf(form.Spacing) == 0)
            {
                continue;
            }

            var box = face.BoxOf(form.Spacing);
            var scale = form.Scale;

            // The accent's anchor (bottom centre above, top centre below) goes to the letter's point for it.
            float accentY = form.Place == Place.Above ? box.YMin : box.YMax;
            var letterY = form.Place switch
            {
                Place.Above => top,
                Place.Attached => Math.Min(box.YMax, letterBox.YMin + box.YMax),
                _ => Math.Min(0f, letterBox.YMin) - (Gap * face.UnitsPerEm),
            };
            marks.Add(new AccentMark(form.Spacing, scale, new Vector2(letterBox.CentreX - (box.CentreX * scale), ascent - letterY - ((ascent - accentY) * scale))));
            if (form.Place == Place.Above)
            {
                top += (box.Height * scale) + (Gap * face.UnitsPerEm / 2f);
            }
        }

        if (marks.Count == 0)
        {
            return null;
        }

        return new ComposedGlyph(letter, marks);
    }
}
