namespace Varnis.Shared.Tests.Rules;

public sealed class LordNameRulesTests
{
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
    [InlineData("e\u0301e\u0301", true)]
    public void ANameIsAllowed_InItsNormalizedForm(string name, bool allowed) =>
        Assert.Equal(allowed, LordNameRules.IsAllowed(name));
}
