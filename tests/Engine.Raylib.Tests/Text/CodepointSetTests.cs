/*
 * Checks the set of characters a font atlas must hold. Texts go in through AddText and single
 * codepoints through Add; both report whether the set grew, and Version counts the calls that made
 * it grow, so a reader can tell when to rebuild.
 */
using Engine.Raylib.Text;

namespace Engine.Raylib.Tests.Text;

public sealed class CodepointSetTests
{
    [Fact]
    public void Printable_ascii_is_there_from_the_start_so_plain_texts_need_no_rebuild()
    {
        var set = new CodepointSet();

        Assert.False(set.AddText("Hello, world! 0-9 ~"));
        Assert.Equal(0, set.Version);
        // 0x5F codepoints from 0x20 end at 0x7E, which leaves out the delete character.
        Assert.Equal(Enumerable.Range(0x20, 0x5F), set.ToArray());
    }

    [Theory]
    [InlineData("가", new[] { 0xAC00 })]
    [InlineData("성 가성", new[] { 0xAC00, 0xC131 })]
    [InlineData("a\nb\r\t\u0007", new int[0])]
    [InlineData("\u0085\u009F", new int[0])]
    [InlineData("😀", new[] { 0x1F600 })]
    [InlineData("…·", new[] { 0x00B7, 0x2026 })]
    public void Adds_each_new_character_once_as_a_whole_codepoint(string text, int[] added)
    {
        var set = new CodepointSet();
        var before = set.ToArray();

        var grew = set.AddText(text);

        Assert.Equal(added.Length > 0, grew);
        // Except keeps the set's order, so the expected codepoints are listed ascending and not as
        // the text has them.
        Assert.Equal(added, set.ToArray().Except(before));
        Assert.Equal(added.Length > 0 ? 1 : 0, set.Version);
    }

    [Theory]
    [InlineData(0x00B8, true, true)]
    [InlineData('a', false, true)]
    [InlineData('\n', false, false)]
    [InlineData(0x0090, false, false)]
    [InlineData(0xD83D, false, false)]
    public void One_character_is_added_only_when_printable_and_new(int codepoint, bool added, bool held)
    {
        var set = new CodepointSet();

        Assert.Equal(added, set.Add(codepoint));
        Assert.Equal(held, set.Contains(codepoint));
        Assert.Equal(added ? 1 : 0, set.Version);
    }

    [Fact]
    public void Unpaired_surrogate_halves_are_skipped()
    {
        var set = new CodepointSet();

        Assert.False(set.AddText(new string(['x', '\uD83D'])));
        Assert.False(set.AddText(new string(['\uDE00', 'y', '\uDE00', '\uD83D'])));
        // The 'x' and 'y' beside the halves were held already, so the count is still the starting
        // 95.
        Assert.Equal(0x5F, set.Count);
    }

    [Fact]
    public void The_version_moves_only_when_a_text_brings_a_new_character()
    {
        var set = new CodepointSet();

        // Several new characters in one text move the version by one only; the second text repeats
        // characters of the first, and the third makes it two.
        set.AddText("인터페이스");
        set.AddText("스페이스");
        set.AddText("목록");

        Assert.Equal(2, set.Version);
        Assert.True(set.Contains('목'));
        Assert.Equal(set.ToArray().Order(), set.ToArray());
    }
}
