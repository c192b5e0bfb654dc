/*
 * Pins how text typed by players is filtered before use. Clean drops control characters, direction
 * marks and broken surrogate halves, IsBlank tells whether anything visible is left, and CleanName
 * also removes characters that take no visible form, so two names that look alike do not differ by
 * hidden ones. The inputs are written as escapes because most of them cannot be seen in an editor.
 */
namespace Varnis.Shared.Tests.Rules;

public sealed class TypedTextTests
{
    /// <summary>
    /// With lines kept, CR LF becomes a single LF and U+2028 and U+2029 also become LF. Without
    /// them the breaks vanish with no space in their place, so words on either side join. Null
    /// gives an empty text.
    /// </summary>
    [Theory]
    [InlineData("hello", false, "hello")]
    [InlineData("a\u0000b\u0007c\u001Bd\u007Fe", false, "abcde")]
    [InlineData("one\r\ntwo\nthree", false, "onetwothree")]
    [InlineData("one\r\ntwo\nthree", true, "one\ntwo\nthree")]
    [InlineData("\u202Egnp.exe", false, "gnp.exe")]
    [InlineData("a\u202Ab\u202Bc\u202Cd\u202De\u2066f\u2067g\u2068h\u2069i\u200Ej\u200Fk\u061Cl", false, "abcdefghijkl")]
    [InlineData("\uD83D\uDE00 smile", false, "\uD83D\uDE00 smile")]
    [InlineData("<sprite=3> 안녕", false, "<sprite=3> 안녕")]
    [InlineData(null, false, "")]
    [InlineData("one\u2028two\u2029three", false, "onetwothree")]
    [InlineData("one\u2028two\u2029three", true, "one\ntwo\nthree")]
    [InlineData("\u2028", true, "\n")]
    public void A_typed_text_keeps_what_shows_and_loses_controls_direction_marks_and_broken_pairs(string? typed, bool lines, string kept) =>
        Assert.Equal(kept, TypedText.Clean(typed, lines));

    // Attribute texts cannot hold a lone surrogate: the compiler writes them as UTF-8.
    [Fact]
    public void A_lone_half_of_a_character_pair_is_taken_out() =>
        Assert.Equal("half  and  halves", TypedText.Clean("half " + '\uD83D' + " and " + '\uDE00' + " halves"));

    /// <summary>
    /// Blank goes beyond white space: zero-width characters, fillers such as U+3164 and combining
    /// marks with no letter to sit on count as nothing. One visible character anywhere is enough,
    /// so marks followed by a letter are not blank.
    /// </summary>
    [Theory]
    [InlineData("", true)]
    [InlineData(null, true)]
    [InlineData("   \t ", true)]
    [InlineData("\u3000\u00A0\u2003", true)]
    [InlineData("\u200B\u200C\u200D\u2060\uFEFF", true)]
    [InlineData("\u3164\u115F\u1160\uFFA0\u2800", true)]
    [InlineData(" \u200B x", false)]
    [InlineData("<sprite=3>", false)]
    [InlineData(".", false)]
    [InlineData("\u0301", true)]
    [InlineData("\u0301\u0308\u20DD\u0903 \u200B", true)]
    [InlineData("e\u0301", false)]
    [InlineData("\u0301\u0301\u0301a", false)]
    public void A_text_is_blank_when_nothing_of_it_would_show(string? text, bool blank) =>
        Assert.Equal(blank, TypedText.IsBlank(text));

    /// <summary>
    /// An ordinary space inside a name and an accent on a letter stay, while a name made only of
    /// fillers comes out empty.
    /// </summary>
    [Theory]
    [InlineData("Alice", "Alice")]
    [InlineData("\u200BAlice", "Alice")]
    [InlineData("A\u200Cl\u200Di\u2060c\uFEFFe", "Alice")]
    [InlineData("\u202EAlice\u202C\u0007", "Alice")]
    [InlineData("\u3164\u115F\u1160\uFFA0\u2800", "")]
    [InlineData("Al ice\u2028", "Al ice")]
    [InlineData("e\u0301", "e\u0301")]
    public void A_name_keeps_nothing_that_hides(string name, string kept) =>
        Assert.Equal(kept, TypedText.CleanName(name));
}
