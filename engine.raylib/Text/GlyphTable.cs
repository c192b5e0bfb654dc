namespace Engine.Raylib.Text;

/// <summary>
/// Finds a character's glyph in a loaded font by table. Raylib's own look-up walks the font's glyphs for every
/// character drawn; this one gives the same answers: the first glyph of the character, or else the font's last
/// question mark (its first glyph when it has none).
/// </summary>
internal sealed class GlyphTable
{
    private const int Missing = '?';

    private readonly Dictionary<int, int> _indices = [];
    private readonly int _fallback;

    /// <param name="codepoints">The font's glyphs' characters, in the font's order.</param>
    public GlyphTable(ReadOnlySpan<int> codepoints)
    {
        for (var i = 0; i < codepoints.Length; i++)
        {
            _indices.TryAdd(codepoints[i], i);
            if (codepoints[i] == Missing)
            {
                _fallback = i;
            }
        }
    }

    public int IndexOf(int codepoint) => _indices.TryGetValue(codepoint, out var index) ? index : _fallback;
}
