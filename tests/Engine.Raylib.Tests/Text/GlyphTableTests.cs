/*
 * Checks that a glyph table finds a codepoint's first index, or else the last '?', or else index
 * 0.
 */
using Engine.Raylib.Text;

namespace Engine.Raylib.Tests.Text;

public sealed class GlyphTableTests
{
    [Theory]
    [InlineData("AB?C", 'C', 3)]
    [InlineData("AB?C", 'A', 0)]
    [InlineData("AB?C", 'Z', 2)]
    [InlineData("?A?B", 'Z', 2)]
    [InlineData("ABC", 'Z', 0)]
    [InlineData("ABA", 'A', 0)]
    [InlineData("", 'A', 0)]
    public void Finds_the_glyph_raylib_would_draw(string glyphs, int codepoint, int expected)
    {
        var table = new GlyphTable(glyphs.Select(static c => (int)c).ToArray());

        Assert.Equal(expected, table.IndexOf(codepoint));
    }

    [Fact]
    public void A_character_past_the_basic_plane_is_found_by_its_whole_codepoint()
    {
        // 0xF600 is 0x1F600 cut to 16 bits, so a table that kept only 16 would mix the two up; the
        // unknown 0x1F601 falls to the '?' at 3.
        var table = new GlyphTable([0x20, 0x1F600, 0xF600, '?']);

        Assert.Equal(1, table.IndexOf(0x1F600));
        Assert.Equal(2, table.IndexOf(0xF600));
        Assert.Equal(3, table.IndexOf(0x1F601));
    }
}
