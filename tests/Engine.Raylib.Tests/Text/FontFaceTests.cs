/*
 * Checks the font reader against the font that ships with the program: its metrics, glyph lookup,
 * mirrored backslash, and the accented letters it builds from a base letter and marks. Load reads
 * a file and Parse its bytes; the other calls answer in font units, which FontGlyphMetrics scales
 * to a text size. The tests share one loaded face and only read from it.
 */
using Engine.Raylib.Hosting;
using Engine.Raylib.Text;
using Engine.UI.Text;

namespace Engine.Raylib.Tests.Text;

public sealed class FontFaceTests
{
    private static readonly string ShippedFont = Path.Combine(AppContext.BaseDirectory, "resources", WindowHost.FontPath);
    /// <summary>
    /// Loaded at the first use and then shared, so the font is parsed once for the class.
    /// </summary>
    private static readonly Lazy<FontFace> Face = new(() => FontFace.Load(ShippedFont));

    [Fact]
    public void The_shipped_font_has_sane_vertical_metrics()
    {
        var face = Face.Value;

        // The range the font format allows for units per em.
        Assert.InRange(face.UnitsPerEm, 16, 16384);
        // Heights count upwards from the baseline, so the descent is negative.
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

        // Glyph 0 is the missing glyph, so any other index means that the font has the character.
        Assert.NotEqual(0, face.GlyphOf(character));
        Assert.True(face.AdvanceOf(character) > 0);
    }

    // The shipped font gives the backslash's code the won sign's shape: a backslash is drawn as the slash mirrored.
    [Theory]
    [InlineData('\\', '/')]
    [InlineData('/', null)]
    [InlineData('\u20A9', null)]
    [InlineData('A', null)]
    [InlineData('|', null)]
    public void A_backslash_is_drawn_as_the_slash_mirrored_and_advances_as_it(char character, char? mirror)
    {
        var face = Face.Value;

        // The cast turns the expected character into a codepoint and keeps null as null, for a
        // character drawn as itself.
        Assert.Equal((int?)mirror, face.MirrorOf(character));
        if (mirror is { } slash)
        {
            Assert.Equal(face.AdvanceOf(slash), face.AdvanceOf(character));
        }
    }

    [Fact]
    public void Characters_advance_by_their_own_widths_and_unknown_ones_by_the_missing_glyphs()
    {
        var face = Face.Value;

        Assert.True(face.AdvanceOf('i') < face.AdvanceOf('W'));
        Assert.True(face.AdvanceOf('i') < face.AdvanceOf('가'));
        // Private use characters, which the font does not have: both fall to glyph 0 and so share
        // its advance.
        Assert.Equal(0, face.GlyphOf('\uE000'));
        Assert.Equal(face.AdvanceOf('\uE001'), face.AdvanceOf('\uE000'));
    }

    [Fact]
    public void Glyph_metrics_scale_with_the_font_size_and_widen_bold_text()
    {
        var metrics = new FontGlyphMetrics(Face.Value);

        Assert.Equal(metrics.Advance('W', 20f, false) * 2f, metrics.Advance('W', 40f, false), 3);
        // Bold adds a share of the font size and not of the glyph's width: BoldExtra times 20
        // here.
        Assert.Equal(metrics.Advance('W', 20f, false) + (20f * FontGlyphMetrics.BoldExtra), metrics.Advance('W', 20f, true), 3);
        Assert.Equal(0f, metrics.Advance('\n', 20f, false));
        // An inline sprite takes a square of the font size, and a line break takes no width.
        Assert.Equal(20f, metrics.Advance(RichText.SpriteCharacter, 20f, false));
        Assert.InRange(metrics.LineHeight(20f), 20f, 40f);
    }

    [Theory]
    [InlineData('ç', 'c', new[] { '¸' })]
    [InlineData('ê', 'e', new[] { '^' })]
    [InlineData('É', 'E', new[] { '´' })]
    [InlineData('ã', 'a', new[] { '˜' })]
    [InlineData('ü', 'u', new[] { '¨' })]
    [InlineData('í', 'ı', new[] { '´' })]
    [InlineData('ế', 'e', new[] { '^', '´' })]
    [InlineData('Ş', 'S', new[] { '¸' })]
    [InlineData('ệ', 'e', new[] { '.', '^' })]
    public void An_accented_letter_the_font_lacks_is_its_base_letter_with_the_fonts_accents_centred_on_it(char letter, char expectedBase, char[] expectedMarks)
    {
        var face = Face.Value;
        // Composing is only for letters the font lacks; this makes sure that each case is one.
        Assert.Equal(0, face.GlyphOf(letter));

        var composed = face.Compose(letter)!;

        Assert.Equal((int)expectedBase, composed.Base);
        Assert.Equal(expectedMarks.Select(c => (int)c), composed.Marks.Select(m => m.Codepoint));
        Assert.Equal(face.AdvanceOf(expectedBase), face.AdvanceOf(letter));
        // The ink box of the bare letter is what the marks are measured against.
        var letterBox = face.BoxOf(composed.Base);
        float below = letterBox.YMin;
        float above = letterBox.YMax;
        foreach (var mark in composed.Marks)
        {
            var (left, bottom, right, top) = Drawn(face, mark);
            // Compared to one decimal, as scaling leaves fractions of a font unit.
            Assert.Equal(letterBox.CentreX, (left + right) / 2f, 1);
            if (mark.Codepoint == '¸')
            {
                // A cedilla hangs from the letter: it reaches below the baseline, and its top lies
                // above the letter's lowest point, so the two touch.
                Assert.True(bottom < 0f && top <= 30f && top > below, $"cedilla from {bottom} to {top}, letter from {below}");
            }
            else if (mark.Codepoint == '.')
            {
                Assert.True(top < below, $"dot below up to {top}, letter from {below}");
            }
            else
            {
                Assert.True(bottom > above, $"accent from {bottom}, letter or accent below it up to {above}");
                // The next accent must clear this one: in 'ế' the acute has to start above the
                // circumflex, not just above the 'e'.
                above = top;
            }
        }
    }

    [Theory]
    [InlineData('a')]
    [InlineData('ß')]
    [InlineData('가')]
    [InlineData('ก')]
    [InlineData('ơ')]
    public void Letters_the_font_has_and_letters_it_cannot_build_are_not_composed(char letter) =>
        Assert.Null(Face.Value.Compose(letter));

    /// <summary>Where a mark's ink lands, in font units y up from the base letter's baseline, as the window draws it.</summary>
    private static (float Left, float Bottom, float Right, float Top) Drawn(FontFace face, AccentMark mark)
    {
        var box = face.BoxOf(mark.Codepoint);
        // The offset counts down from the ascent line, so heights are turned over, scaled, moved
        // and turned back. With ascent 800, offset 100 and scale 0.5, a point at 700 lands at 800
        // - (100 + 50) = 650.
        float Up(float y) => face.Ascent - (mark.Offset.Y + ((face.Ascent - y) * mark.Scale));
        return (mark.Offset.X + (box.XMin * mark.Scale), Up(box.YMin), mark.Offset.X + (box.XMax * mark.Scale), Up(box.YMax));
    }

    /// <summary>
    /// From no bytes at all to a real font cut after 64 bytes, whose start is right but whose
    /// tables are gone.
    /// </summary>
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
