/*
 * Checks the lookup of ready-made millisecond texts from 0ms to 999ms, which takes characters and
 * gives back a kept string, or false and an empty string.
 */
using System.Globalization;
using Varnis.Client.UI;

namespace Varnis.Client.Tests.DevTools;

public sealed class MillisecondTextsTests
{
    private static readonly MillisecondTexts Texts = new(CultureInfo.GetCultureInfo("en-US"));

    /// <summary>
    /// Only the exact form counts: a leading zero, a sign, a space or other digits than 0 to 9 are
    /// refused, and so is 1000 with or without its separator.
    /// </summary>
    [Theory]
    [InlineData("0ms", true)]
    [InlineData("1ms", true)]
    [InlineData("45ms", true)]
    [InlineData("999ms", true)]
    [InlineData("1,000ms", false)]
    [InlineData("1000ms", false)]
    [InlineData("045ms", false)]
    [InlineData("-1ms", false)]
    [InlineData("45 ms", false)]
    [InlineData("45s", false)]
    [InlineData("ms", false)]
    [InlineData("", false)]
    [InlineData("٤٥ms", false)]
    public void Only_a_text_of_whole_milliseconds_below_a_second_written_as_the_culture_writes_it_is_found(string shown, bool found)
    {
        Assert.Equal(found, Texts.TryGet(shown, out var text));
        Assert.Equal(found ? shown : string.Empty, text);
    }

    [Fact]
    public void A_text_found_twice_is_the_same_string_both_times()
    {
        Assert.True(Texts.TryGet("45ms".AsSpan(), out var first));
        Assert.True(Texts.TryGet("45ms".AsSpan(), out var second));

        Assert.Same(first, second);
    }
}
