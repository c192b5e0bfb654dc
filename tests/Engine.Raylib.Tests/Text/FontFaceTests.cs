using Engine.Raylib.Hosting;
using Engine.Raylib.Text;
using Engine.UI.Text;

namespace Engine.Raylib.Tests.Text;

public sealed class FontFaceTests
{
    private static readonly string ShippedFont = Path.Combine(AppContext.BaseDirectory, "resources", WindowHost.FontPath);
    private static readonly Lazy<FontFace> Face = new(() => FontFace.Load(ShippedFont));

    [Fact]
    public void The_shipped_font_has_sane_vertical_metrics()
    {
        var face = Face.Value;

        Assert.InRange(face.UnitsPerEm, 16, 16384);
        Assert.True(face.Ascent > 0 && face.Descent < 0 && face.LineGap >= 0);
    }

    [Theory]
    [InlineData('A')]
    [InlineData('z')]
    [InlineData('0')]
    [InlineData('가')]
    [InlineData('힣')]
    [InlineData('목')]
    public void The_shipped_font_has_latin_and_hangul_glyphs(char character)
    {
        var face = Face.Value;

        Assert.NotEqual(0, face.GlyphOf(character));
        Assert.True(face.AdvanceOf(character) > 0);
    }

    [Fact]
    public void Characters_advance_by_their_own_widths_and_unknown_ones_by_the_missing_glyphs()
    {
        var face = Face.Value;

        Assert.True(face.AdvanceOf('i') < face.AdvanceOf('W'));
        Assert.True(face.AdvanceOf('i') < face.AdvanceOf('가'));
        Assert.Equal(0, face.GlyphOf('\uE000'));
        Assert.Equal(face.AdvanceOf('\uE001'), face.AdvanceOf('\uE000'));
    }

    [Fact]
    public void Glyph_metrics_scale_with_the_font_size_and_widen_bold_text()
    {
        var metrics = new FontGlyphMetrics(Face.Value);

        Assert.Equal(metrics.Advance('W', 20f, false) * 2f, metrics.Advance('W', 40f, false), 3);
        Assert.Equal(metrics.Advance('W', 20f, false) + (20f * FontGlyphMetrics.BoldExtra), metrics.Advance('W', 20f, true), 3);
        Assert.Equal(0f, metrics.Advance('\n', 20f, false));
        Assert.Equal(20f, metrics.Advance(RichText.SpriteCharacter, 20f, false));
        Assert.InRange(metrics.LineHeight(20f), 20f, 40f);
    }

    public static TheoryData<byte[]> NotFonts => new()
    {
        Array.Empty<byte>(),
        "not a font at all"u8.ToArray(),
        File.ReadAllBytes(ShippedFont)[..64],
        new byte[] { 0x00, 0x01, 0x00, 0x00, 0x00, 0x00 },
    };

    [Theory]
    [MemberData(nameof(NotFonts))]
    public void A_file_that_is_not_a_whole_font_is_refused(byte[] data) =>
        Assert.Throws<InvalidDataException>(() => FontFace.Parse(data));
}
