using System.Numerics;
using System.Runtime.CompilerServices;
using Engine.Diagnostics;
using Raylib_cs;
using Rl = Raylib_cs.Raylib;

namespace Engine.Raylib.Text;

/// <summary>
/// The shipped font rasterised for the characters the texts use. Loading every Hangul syllable would make a huge
/// atlas, so the texts of each frame are gathered first and the atlas is rebuilt when new characters appear.
/// </summary>
internal sealed class FontAtlas : IDisposable
{
    /// <summary>Pixel height the glyphs are rasterised at; smaller text is scaled down from it.</summary>
    private const int RasterHeight = 48;

    /// <summary>How many texts are remembered as already gathered (a power of two).</summary>
    private const int SeenSlots = 512;

    private readonly byte[] _file;
    private readonly CodepointSet _codepoints = new();

    // Texts gathered before, by reference, one a slot: most texts are the same strings frame after frame, and as
    // characters are never taken out, such a text has nothing to add.
    private readonly string?[] _seen = new string?[SeenSlots];
    private int _loadedVersion = -1;
    private Font _font;
    private GlyphTable _glyphs = new([]);
    private bool _loaded;

    private FontAtlas(byte[] file, FontFace face)
    {
        _file = file;
        Metrics = new FontGlyphMetrics(face);
    }

    public FontGlyphMetrics Metrics { get; }

    /// <summary>Bumps whenever the atlas is rebuilt, moving the characters' pictures.</summary>
    public int Version { get; private set; }

    /// <summary>The atlas as last rebuilt by <see cref="Refresh"/>.</summary>
    public Font Font => _font;

    /// <summary>Opens the font file; null (with a log line) when it is missing or not a font.</summary>
    public static FontAtlas? Open(string path)
    {
        try
        {
            var file = File.ReadAllBytes(path);
            return new FontAtlas(file, FontFace.Parse(file));
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException or InvalidDataException)
        {
            EngineLog.Warning($"Font \"{path}\" could not be read ({exception.Message}); texts use raylib's built-in font.");
            return null;
        }
    }

    /// <summary>Gathers a text's characters, the mirrors of those drawn mirrored, and the base letters and accents of those the font has to compose.</summary>
    public void Require(string text)
    {
        var slot = RuntimeHelpers.GetHashCode(text) & (SeenSlots - 1);
        if (ReferenceEquals(_seen[slot], text))
        {
            return;
        }

        _seen[slot] = text;
        if (!_codepoints.AddText(text))
        {
            return;
        }

        foreach (var rune in text.EnumerateRunes())
        {
            if (Metrics.Face.MirrorOf(rune.Value) is { } mirror)
            {
                _codepoints.Add(mirror);
            }
            else if (Metrics.Face.Compose(rune.Value) is { } composed)
            {
                _codepoints.Add(composed.Base);
                foreach (var mark in composed.Marks)
                {
                    _codepoints.Add(mark.Codepoint);
                }
            }
        }
    }

    /// <summary>Rebuilds the atlas when characters were added; call before anything of the frame is drawn with it.</summary>
    public void Refresh()
    {
        if (_loadedVersion == _codepoints.Version)
        {
            return;
        }

        var codepoints = _codepoints.ToArray();
        var font = Rl.LoadFontFromMemory(".ttf", _file, RasterHeight, codepoints, codepoints.Length);
        if (!Rl.IsFontValid(font))
        {
            EngineLog.Warning($"The font atlas of {codepoints.Length} characters could not be built; the previous one stays.");
            _loadedVersion = _codepoints.Version;
            return;
        }

        // Small text samples the atlas far below its raster size: without smaller copies of it, strokes drop out. The
        // copies are made on the processor: a software renderer makes them far more slowly at its first use.
        var atlas = Rl.LoadImageFromTexture(font.Texture);
        Rl.ImageMipmaps(ref atlas);
        var mipmapped = Rl.LoadTextureFromImage(atlas);
        Rl.UnloadImage(atlas);
        Rl.UnloadTexture(font.Texture);
        font.Texture = mipmapped;
        Rl.SetTextureFilter(font.Texture, TextureFilter.Trilinear);
        Unload();
        _font = font;
        _glyphs = new GlyphTable(Codepoints(font));
        _loaded = true;
        Version++;
        _loadedVersion = _codepoints.Version;
    }

    /// <summary>
    /// Where a character's picture in the atlas is drawn to for a line at <paramref name="position"/> of that raster
    /// size: the same rectangles raylib's own character drawing takes, found by table.
    /// </summary>
    public unsafe (Rectangle Source, Rectangle Target) Quad(int codepoint, Vector2 position, float size)
    {
        var index = _glyphs.IndexOf(codepoint);
        var glyph = _font.Glyphs[index];
        var box = _font.Recs[index];
        var scale = size / _font.BaseSize;
        var padding = (float)_font.GlyphPadding;
        var target = new Rectangle(
            position.X + (glyph.OffsetX * scale) - (padding * scale),
            position.Y + (glyph.OffsetY * scale) - (padding * scale),
            (box.Width + (2.0f * padding)) * scale,
            (box.Height + (2.0f * padding)) * scale);
        var source = new Rectangle(box.X - padding, box.Y - padding, box.Width + (2.0f * padding), box.Height + (2.0f * padding));
        return (source, target);
    }

    /// <summary>The glyph and the atlas rectangle of a character, found by table.</summary>
    public unsafe (GlyphInfo Glyph, Rectangle Box) GlyphOf(int codepoint)
    {
        var index = _glyphs.IndexOf(codepoint);
        return (_font.Glyphs[index], _font.Recs[index]);
    }

    public void Dispose() => Unload();

    private static unsafe int[] Codepoints(Font font)
    {
        var codepoints = new int[font.GlyphCount];
        for (var i = 0; i < codepoints.Length; i++)
        {
            codepoints[i] = font.Glyphs[i].Value;
        }

        return codepoints;
    }

    private void Unload()
    {
        if (_loaded)
        {
            // Draw calls still batched may use the old texture.
            Rlgl.DrawRenderBatchActive();
            Rl.UnloadFont(_font);
            _loaded = false;
        }
    }
}
