/*
 * Pins the masking rule: ids of five characters or fewer are starred whole, longer ones keep two,
 * and the length still shows.
 */
namespace Core.Tests;

public sealed class MemberIdMaskTests
{
    [Theory]
    [InlineData(null, "(none)")]
    [InlineData("", "(none)")]
    [InlineData("42", "**")]
    [InlineData("abcde", "*****")]
    [InlineData("abcdef", "ab****")]
    [InlineData("member-98765", "me**********")]
    public void AMemberIdShowsAtMostItsFirstTwoCharacters(string? memberId, string expected)
    {
        Assert.Equal(expected, MemberIdMask.Mask(memberId));
    }
}
