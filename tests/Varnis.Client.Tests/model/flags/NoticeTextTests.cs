/*
 * Checks how NoticeText.Fill puts parameters into numbered placeholders: a filled-in value is not
 * scanned again, a placeholder without a parameter stays as written, and the result is cut at
 * NoticeText.MaxLength without splitting a text element.
 */
namespace Varnis.Client.Tests.Model.Flags;

public sealed class NoticeTextTests
{
    /// <summary>
    /// One character to the reader but two UTF-16 units: with only one unit of room left, the whole
    /// pair has to be dropped.
    /// </summary>
    private const string Smile = "\U0001F600";

    [Theory]
    [InlineData("{0} and {1}", new[] { "{1}", "{0}" }, "{1} and {0}")]
    [InlineData("{0}{0}{0}", new[] { "ab" }, "ababab")]
    [InlineData("{0} {2}", new[] { "a" }, "a {2}")]
    [InlineData("{99999999999}", new[] { "a" }, "{99999999999}")]
    public void Each_placeholder_is_filled_once_with_its_parameter_as_it_stands(string text, string[] parameters, string filled) =>
        Assert.Equal(filled, NoticeText.Fill(text, parameters));

    // A row each side of the bound, and a character pair and a letter with its mark across it.
    [Theory]
    [InlineData(NoticeText.MaxLength - 1, "a", NoticeText.MaxLength)]
    [InlineData(NoticeText.MaxLength, "a", NoticeText.MaxLength)]
    [InlineData(NoticeText.MaxLength - 1, Smile, NoticeText.MaxLength - 1)]
    [InlineData(NoticeText.MaxLength - 2, Smile, NoticeText.MaxLength)]
    [InlineData(NoticeText.MaxLength - 1, "e\u0301", NoticeText.MaxLength - 1)]
    public void A_filled_text_ends_at_the_bound_on_a_text_elements_boundary(int before, string last, int length)
    {
        var filled = NoticeText.Fill("{0}{1}", [new string('x', before), last + "tail"]);

        Assert.Equal(length, filled.Length);
    }

    [Fact]
    public void A_text_naming_a_long_parameter_many_times_is_filled_only_to_the_bound()
    {
        // Without the bound this would come to 10,000 × 10,000 = 100 million characters.
        var filled = NoticeText.Fill(string.Concat(Enumerable.Repeat("{0}", 10_000)), [new string('y', 10_000)]);

        Assert.Equal(new string('y', NoticeText.MaxLength), filled);
    }
}
