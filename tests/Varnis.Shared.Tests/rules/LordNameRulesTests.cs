namespace Varnis.Shared.Tests.Rules;

public sealed class LordNameRulesTests
{
    [Theory]
    [InlineData("", "")]
    [InlineData("  Lord  ", "Lord")]
    [InlineData("Old \t\r\n  Lord", "Old Lord")]
    [InlineData("a  b   c", "a b c")]
    public void ANameIsTrimmed_AndItsRunsOfSpaceBecomeOneSpace(string name, string normalized) =>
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
    [InlineData("ab\u0000cd", false)]
    public void ANameIsAllowed_InItsNormalizedForm(string name, bool allowed) =>
        Assert.Equal(allowed, LordNameRules.IsAllowed(name));
}
