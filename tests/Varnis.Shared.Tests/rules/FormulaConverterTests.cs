/*
 * Pins that FormulaConverter.Convert puts numbers in place of bracketed tokens, matching case
 * exactly, without evaluating the text.
 */
namespace Varnis.Shared.Tests.Rules;

public sealed class FormulaConverterTests
{
    [Theory]
    [InlineData("[level]*2+[level]", "7*2+7")]
    [InlineData("[EnhancedLevel]/[sp]", "3/-2")]
    [InlineData("[LEVEL]+[Level]+[SP]", "[LEVEL]+[Level]+[SP]")]
    [InlineData("", "")]
    public void TokensAreReplacedExactly(string formula, string expected)
    {
        // The arguments fill [EnhancedLevel], [level] and [sp], in that order.
        Assert.Equal(expected, FormulaConverter.Convert(formula, new FormulaArgument(3, 7, -2)));
    }
}
