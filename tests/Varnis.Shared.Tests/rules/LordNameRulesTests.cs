/*
 * Pins how a lord name is cleaned and which names are allowed. Normalize drops invisible and
 * control characters, trims, and joins runs of space, and IsAllowed judges the result, not the
 * typed text. Length is counted in text elements from 4 to 16.
 */
namespace Varnis.Shared.Tests.Rules;

public sealed class LordNameRulesTests
{
    /// <summary>
    /// Tabs, line breaks and U+2028 count as space, but U+0000 and U+001B vanish without leaving
    /// one. Marks must go before the trim: in the last row they shield the outer spaces, which
    /// would otherwise stay.
    /// </summary>
    [Theory]
    [InlineData("", "")]
    [InlineData("  Lord  ", "Lord")]
    [InlineData("Old \t\r\n  Lord", "Old Lord")]
    [InlineData("a  b   c", "a b c")]
    [InlineData("ab\u0000c\u001Bd", "abcd")]
    [InlineData("\u202Eevil\u202C", "evil")]
    [InlineData("\u200BAlice", "Alice")]
    [InlineData("Al\u2060ice\u3164", "Alice")]
    [InlineData("Old\u2028Lord\u2029", "Old Lord")]
    [InlineData("\u200B Lord \u200B", "Lord")]
    public void ANameIsCleaned_Trimmed_AndItsRunsOfSpaceBecomeOneSpace(string name, string normalized) =>
        Assert.Equal(normalized, LordNameRules.Normalize(name));

    [Theory]
    [InlineData("abcd", true)]
    [InlineData("abc", false)]
    [InlineData("  abc   ", false)]
    [InlineData("ab c", true)]
    [InlineData("@abc", false)]
    [InlineData("!", false)]
    [InlineData("ab@c", true)]
    [InlineData("sixteen letters!", true)]
    [InlineData("seventeen letters", false)]
    [InlineData("ab\u0000c", false)]
    [InlineData("\u200B\u200B\u200B\u200B\u200B", false)]
    [InlineData("\u3164\u3164\u3164\u3164", false)]
    [InlineData("\u0301\u0301\u0301\u0301", false)]
    [InlineData("\u202E\u202E\u202Eabc", false)]
    [InlineData("e\u0301e\u0301", false)]
    [InlineData("e\u0301e\u0301e\u0301e\u0301", true)]
    [InlineData("Lorde\u0301\u0302", true)]
    [InlineData("Lorde\u0301\u0302\u0303", false)]
    [InlineData("Lord\u00E9\u0302\u0303", false)]
    [InlineData("Lorde\u0301\u0301\u0301\u0301\u0301\u0301\u0301\u0301\u0301\u0301\u0301\u0301\u0301\u0301\u0301", false)]
    [InlineData("Ame\u0301lie", true)]
    [InlineData("L\u043Erd 1", false)]
    [InlineData("Lord 1\u0430", false)]
    [InlineData("\u0391lliance 1", false)]
    [InlineData("\U0001D40B\u043E\u0440\u0434 1", false)]
    [InlineData("\u041B\u043E\u0440\u0434 1", true)]
    [InlineData("\u039B\u03CC\u03B3\u03BF\u03C2", true)]
    [InlineData("\uFF2C\uFF4F\uFF52\uFF44 \uFF11", true)]
    public void ANameIsAllowed_InItsNormalizedForm(string name, bool allowed) =>
        Assert.Equal(allowed, LordNameRules.IsAllowed(name));

    // Lengths count what a player sees: a row each side of either limit for letters, emoji, flags and marked letters.
    [Theory]
    [InlineData("a", 3, false)]
    [InlineData("a", 16, true)]
    [InlineData("a", 17, false)]
    [InlineData("\U0001F600", 3, false)]
    [InlineData("\U0001F600", 4, true)]
    [InlineData("\U0001F600", 16, true)]
    [InlineData("\U0001F600", 17, false)]
    [InlineData("\U0001F1EB\U0001F1F7", 4, true)]
    [InlineData("\U0001F1EB\U0001F1F7", 16, true)]
    [InlineData("\U0001F1EB\U0001F1F7", 17, false)]
    [InlineData("e\u0301", 16, true)]
    [InlineData("e\u0301", 17, false)]
    [InlineData("\u1EC7", 3, false)]
    [InlineData("\u1EC7", 4, true)]
    public void ANamesLength_CountsTextElements(string element, int count, bool allowed) =>
        Assert.Equal(allowed, LordNameRules.IsAllowed(string.Concat(Enumerable.Repeat(element, count))));
}
