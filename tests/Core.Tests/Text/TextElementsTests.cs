/*
 * Checks that TextElements counts, cuts and steps by what a reader sees as one character, while
 * lengths and indices stay in UTF-16 chars. The samples mix surrogate pairs, flags and combining
 * marks, where the two measures differ.
 */
namespace Core.Tests;

public sealed class TextElementsTests
{
    /// <summary>
    /// One code point in two chars, so "abc" + Smile has length 5 and a cut at 4 would split the
    /// pair.
    /// </summary>
    private const string Smile = "\U0001F600";
    /// <summary>
    /// Two code points that show as one flag, four chars in all: "ab" + Flag has length 6, and a
    /// cut at 5 drops the whole flag.
    /// </summary>
    private const string Flag = "\U0001F1EB\U0001F1F7";

    [Theory]
    [InlineData(null, 0)]
    [InlineData("", 0)]
    [InlineData("abcd", 4)]
    [InlineData("e\u0301\u0302", 1)]
    [InlineData(Smile + Smile, 2)]
    [InlineData(Flag + Flag + Flag, 3)]
    [InlineData("\U0001F44D\U0001F3FD", 1)]
    public void A_text_counts_what_a_reader_sees_as_one(string? text, int count) =>
        Assert.Equal(count, TextElements.Count(text));

    // Each cut ends before the one element that would not fit whole; a text that fits is not touched.
    [Theory]
    [InlineData("abcdef", 6, "abcdef")]
    [InlineData("abcdef", 4, "abcd")]
    [InlineData("abcdef", 0, "")]
    [InlineData("abc" + Smile, 4, "abc")]
    [InlineData("abc" + Smile, 5, "abc" + Smile)]
    [InlineData("ab" + Flag, 5, "ab")]
    [InlineData("ab" + Flag + "c", 6, "ab" + Flag)]
    [InlineData("abce\u0301", 4, "abc")]
    [InlineData("abce\u0301x", 5, "abce\u0301")]
    public void A_cut_ends_on_a_text_elements_boundary(string text, int maxLength, string cut) =>
        Assert.Equal(cut, TextElements.Cut(text, maxLength));

    /// <summary>
    /// An index at the start of an element stays put; one inside moves on to its end. In "a" + Flag
    /// + "b" the flag covers 1 to 5, so index 2 gives 5. An index past the end gives the length.
    /// </summary>
    [Theory]
    [InlineData("abc", 0, 0)]
    [InlineData("abc", 2, 2)]
    [InlineData("a" + Smile + "b", 2, 3)]
    [InlineData("a" + Flag + "b", 2, 5)]
    [InlineData("ae\u0301\u0302b", 2, 4)]
    [InlineData("abc", 9, 3)]
    public void The_boundary_from_an_index_is_the_end_of_the_element_it_falls_in(string text, int index, int boundary) =>
        Assert.Equal(boundary, TextElements.BoundaryFrom(text, index));

    /// <summary>
    /// Empty text stays empty. Two flags in a row are four code points of the same kind, so they
    /// must be paired up rightly for just one flag to go.
    /// </summary>
    [Theory]
    [InlineData("", "")]
    [InlineData("ab", "a")]
    [InlineData("a" + Smile, "a")]
    [InlineData("a" + Flag + Flag, "a" + Flag)]
    [InlineData("ae\u0301", "a")]
    public void Taking_off_the_last_element_takes_it_whole(string text, string left) =>
        Assert.Equal(left, TextElements.WithoutLast(text));

    // Marks are counted decomposed: a composed letter brings its own.
    [Theory]
    [InlineData("", 0)]
    [InlineData("Lord", 0)]
    [InlineData("Am\u00E9lie", 1)]
    [InlineData("e\u0301\u0302", 2)]
    [InlineData("\u1EC7", 2)]
    [InlineData("e\u0301\u0302\u0303", 3)]
    [InlineData("\u00E9\u0302\u0303", 3)]
    [InlineData("a\u0301 b\u0301\u0302", 2)]
    [InlineData("1\uFE0F\u20E3", 2)]
    public void The_most_marks_on_one_element_are_counted_in_decomposed_form(string text, int marks) =>
        Assert.Equal(marks, TextElements.MostMarksOnOneElement(text));
}
