namespace Varnis.Shared.Tests.Rules;

public sealed class ConfusableSkeletonTests
{
    // Prototypes of one and of several characters, outside the first plane too, and a text the data leaves alone.
    [Theory]
    [InlineData("1", "l")]
    [InlineData("0", "O")]
    [InlineData("\u0430", "a")]
    [InlineData("\u0391", "A")]
    [InlineData("m", "rn")]
    [InlineData("\U0001D400", "A")]
    [InlineData("\u00E9", "e\u0301")]
    [InlineData("Wardens", "Wardens")]
    [InlineData("", "")]
    public void Each_character_becomes_its_prototype_in_decomposed_form(string text, string skeleton) =>
        Assert.Equal(skeleton, ConfusableSkeleton.Of(text));
}
