/*
 * Checks that RankTexts.Position prints 1 to 100 as digits and gives "100+" for null, zero and
 * larger positions.
 */
namespace Varnis.Client.Tests.Features.Lord;

public sealed class RankTextsTests
{
    [Theory]
    [InlineData(1, "1")]
    [InlineData(100, "100")]
    [InlineData(101, "100+")]
    [InlineData(250, "100+")]
    [InlineData(0, "100+")]
    [InlineData(null, "100+")]
    public void APosition_IsShownUpTo100_AndBeyondAs100Plus(int? rank, string text) => Assert.Equal(text, RankTexts.Position(rank));
}
