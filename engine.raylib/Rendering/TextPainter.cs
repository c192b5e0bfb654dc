using System.Numerics;
using Engine.Raylib.Text;
using Raylib_cs;
using Rl = Raylib_cs.Raylib;

namespace Engine.Raylib.Rendering;

/// <summary>
/// Draws characters with the shipped font's atlas (or raylib's built-in font when the file could not be read).
/// Positions are window pixels of the top of a line box; sizes are em sizes in pixels.
/// </summary>
internal sealed class TextPainter(FontAtlas? atlas)
{
    private const float ItalicSlant = 0.2f;

    /// <summary>Gathers a text's characters for the atlas; call for every text before <see cref="BeginFrame"/>.</summary>
    public void Require(string text) => atlas?.Require(text);

    public void BeginFrame() => atlas?.Refresh();

    /// <summary>Bumps whenever the characters' pictures move; quads kept from before are then stale.</summary>
    public int AtlasVersion => atlas?.Version ?? 0;

    /// <summary>
    /// Adds the quads <see cref="DrawCodepoint"/> would draw for an upright character to <paramref name="into"/>;
    /// false, adding none, when it draws otherwise (mirrored, composed of a letter and accents, or in raylib's own
    /// font).
    /// </summary>
    public bool AddQuads(int codepoint, Vector2 lineTop, float fontSize, bool bold, Raylib_cs.Color color, List<GlyphQuad> into)
    {
        if (atlas is null || atlas.Metrics.Face.MirrorOf(codepoint) is not null || atlas.Metrics.Face.Compose(codepoint) is not null)
        {
            return false;
        }

        var position = lineTop + new Vector2(0f, TopGap(fontSize));
        var raster = RasterSize(fontSize);
        var (source, target) = atlas.Quad(codepoint, position, raster);
        into.Add(new GlyphQuad(source, target, color));
        if (bold)
        {
            (source, target) = atlas.Quad(codepoint, position + BoldShift(fontSize), raster);
            into.Add(new GlyphQuad(source, target, color));
        }

        return true;
    }

    /// <summary>Draws quads of the atlas as <see cref="AddQuads"/> gave them.</summary>
    public void Draw(IReadOnlyList<GlyphQuad> quads)
    {
        var texture = Font.Texture;
        for (var i = 0; i < quads.Count; i++)
        {
            var quad = quads[i];
            Rl.DrawTexturePro(texture, quad.Source, quad.Target, Vector2.Zero, 0f, quad.Color);
        }
    }

    /// <summary>
    /// A character with the top of its line box at <paramref name="lineTop"/>. The font has one upright weight:
    /// bold overprints it a pixel to the right, italic slants it about its baseline. An accented letter the font
    /// lacks is drawn as its base letter with the font's accents on it.
    /// </summary>
    public void DrawCodepoint(int codepoint, Vector2 lineTop, float fontSize, bool bold, Raylib_cs.Color color, bool italic = false)
    {
        var font = Font;
        var position = lineTop + new Vector2(0f, TopGap(fontSize));
        var raster = RasterSize(fontSize);
        if (italic)
        {
            // x' = x + slant * (baseline - y): a shear that leaves the baseline in place.
            var baseline = lineTop.Y + Baseline(fontSize);
            var shear = Matrix4x4.Identity;
            shear.M12 = -ItalicSlant;
            shear.M14 = ItalicSlant * baseline;
            Rlgl.PushMatrix();
            Rlgl.MultMatrixf(shear);
        }

        if (atlas?.Metrics.Face.MirrorOf(codepoint) is { } mirror)
        {
            DrawMirroredGlyph(font, mirror, position, raster, fontSize, bold, color);
        }
        else if (atlas?.Metrics.Face is { } face && face.Compose(codepoint) is { } composed)
        {
            DrawGlyph(font, composed.Base, position, raster, fontSize, bold, color);
            var pixelsPerUnit = fontSize / face.UnitsPerEm;
            foreach (var mark in composed.Marks)
            {
                DrawGlyph(font, mark.Codepoint, position + (mark.Offset * pixelsPerUnit), raster * mark.Scale, fontSize, bold, color);
            }
        }
        else
        {
            DrawGlyph(font, codepoint, position, raster, fontSize, bold, color);
        }

        if (italic)
        {
            Rlgl.PopMatrix();
        }
    }

    private void DrawGlyph(Font font, int codepoint, Vector2 position, float raster, float fontSize, bool bold, Raylib_cs.Color color)
    {
        DrawGlyphAt(font, codepoint, position, raster, color);
        if (bold)
        {
            DrawGlyphAt(font, codepoint, position + BoldShift(fontSize), raster, color);
        }
    }

    private void DrawGlyphAt(Font font, int codepoint, Vector2 position, float raster, Raylib_cs.Color color)
    {
        if (atlas is null)
        {
            Rl.DrawTextCodepoint(font, codepoint, position, raster, color);
            return;
        }

        var (source, target) = atlas.Quad(codepoint, position, raster);
        Rl.DrawTexturePro(font.Texture, source, target, Vector2.Zero, 0f, color);
    }

    // As raylib draws a character, but with the atlas's picture of it turned left to right inside its advance.
    private void DrawMirroredGlyph(Font font, int codepoint, Vector2 position, float raster, float fontSize, bool bold, Raylib_cs.Color color)
    {
        var (glyph, box) = atlas!.GlyphOf(codepoint);
        var scale = raster / font.BaseSize;
        var padding = font.GlyphPadding;
        var advance = glyph.AdvanceX != 0 ? glyph.AdvanceX : box.Width;
        var source = new Raylib_cs.Rectangle(box.X - padding, box.Y - padding, -(box.Width + (2f * padding)), box.Height + (2f * padding));
        var target = new Raylib_cs.Rectangle(
            position.X + ((advance - glyph.OffsetX - box.Width - padding) * scale),
            position.Y + ((glyph.OffsetY - padding) * scale),
            (box.Width + (2f * padding)) * scale,
            (box.Height + (2f * padding)) * scale);
        Rl.DrawTexturePro(font.Texture, source, target, Vector2.Zero, 0f, color);
        if (bold)
        {
            target.X += BoldShift(fontSize).X;
            Rl.DrawTexturePro(font.Texture, source, target, Vector2.Zero, 0f, color);
        }
    }

    /// <summary>A single line centred on a window point.</summary>
    public void DrawCentred(string text, Vector2 centre, float fontSize, Raylib_cs.Color color) => Centred(text, centre, fontSize, color, null);

    /// <summary>
    /// Adds the quads <see cref="DrawCentred"/> would draw to <paramref name="into"/>; false, at the first letter that
    /// is more than a quad of the atlas (see <see cref="AddQuads"/>), when the line must be drawn instead.
    /// </summary>
    public bool AddCentredQuads(string text, Vector2 centre, float fontSize, Raylib_cs.Color color, List<GlyphQuad> into) =>
        Centred(text, centre, fontSize, color, into);

    private bool Centred(string text, Vector2 centre, float fontSize, Raylib_cs.Color color, List<GlyphQuad>? quads)
    {
        var width = Measure(text, fontSize);
        var x = centre.X - (width / 2f);
        var top = centre.Y - (LineHeight(fontSize) / 2f);
        for (var i = 0; i < text.Length; i++)
        {
            var codepoint = CodepointAt(text, i, out var length);
            if (quads is null)
            {
                DrawCodepoint(codepoint, new Vector2(x, top), fontSize, false, color);
            }
            else if (!AddQuads(codepoint, new Vector2(x, top), fontSize, false, color, quads))
            {
                return false;
            }

            x += Advance(text[i], fontSize);
            i += length - 1;
        }

        return true;
    }

    public float Measure(string text, float fontSize)
    {
        var width = 0f;
        foreach (var character in text)
        {
            width += Advance(character, fontSize);
        }

        return width;
    }

    /// <summary>The distance from the top of a line box to the baseline.</summary>
    public float Baseline(float fontSize) =>
        atlas is { Metrics: var metrics } ? metrics.TopGap(fontSize) + (metrics.Face.Ascent * fontSize / metrics.Face.UnitsPerEm) : fontSize;

    public static int CodepointAt(string text, int index, out int length)
    {
        if (char.IsHighSurrogate(text[index]) && index + 1 < text.Length && char.IsLowSurrogate(text[index + 1]))
        {
            length = 2;
            return char.ConvertToUtf32(text[index], text[index + 1]);
        }

        length = 1;
        return text[index];
    }

    // Bold overprints the upright weight this far to the right.
    private static Vector2 BoldShift(float fontSize) => new(MathF.Max(1f, fontSize / 24f), 0f);

    private Font Font => atlas is not null ? atlas.Font : Rl.GetFontDefault();

    private float RasterSize(float fontSize) => atlas?.Metrics.RasterSize(fontSize) ?? fontSize;

    private float TopGap(float fontSize) => atlas?.Metrics.TopGap(fontSize) ?? (fontSize * 0.1f);

    private float LineHeight(float fontSize) => atlas?.Metrics.LineHeight(fontSize) ?? (fontSize * 1.2f);

    private float Advance(char character, float fontSize) =>
        atlas?.Metrics.Advance(character, fontSize, false) ?? UI.Text.SimpleGlyphMetrics.Instance.Advance(character, fontSize, false);
}
