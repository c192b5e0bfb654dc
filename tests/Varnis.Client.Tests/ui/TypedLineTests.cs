/*
 * Calls Print on a started line until it returns null and compares each text shown with the
 * expected steps, none of which may split a surrogate pair, a flag or a letter from its accent.
 */
using Varnis.Client.UI;

namespace Varnis.Client.Tests.UI;

public sealed class TypedLineTests
{
    // Prints reveal about 1.3 characters each (0, 1, 2, 3, 5...): an index that falls inside an element shows it whole.
    [Theory]
    [InlineData("abcdef", new[] { "", "a", "ab", "abc", "abcde" })]
    [InlineData("ab\U0001F600cd", new[] { "", "a", "ab", "ab\U0001F600", "ab\U0001F600c" })]
    [InlineData("a\U0001F1EB\U0001F1F7bcd", new[] { "", "a", "a\U0001F1EB\U0001F1F7", "a\U0001F1EB\U0001F1F7", "a\U0001F1EB\U0001F1F7", "a\U0001F1EB\U0001F1F7b", "a\U0001F1EB\U0001F1F7bc" })]
    [InlineData("abe\u0301x", new[] { "", "a", "ab", "abe\u0301" })]
    public void Each_print_ends_on_a_text_elements_boundary(string text, string[] prints)
    {
        var line = new TypedLine();
        line.Start(text);

        var shown = new List<string>();
        // Null comes instead of the full text: "abcdef" ends its list at "abcde".
        while (line.Print() is { } print)
        {
            shown.Add(print);
        }

        Assert.Equal(prints, shown);
    }
}
