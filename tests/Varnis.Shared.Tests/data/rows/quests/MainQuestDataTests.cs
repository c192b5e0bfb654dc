/*
 * Checks that a quest has a guide unless its guide URI is null, an empty string or the literal
 * word empty.
 */
using Varnis.Data;

namespace Varnis.Shared.Tests.Data.Rows;

public sealed class MainQuestDataTests
{
    [Theory]
    [InlineData(null, false)]
    [InlineData("empty", false)]
    [InlineData("", false)]
    [InlineData("guide://building?type=Hall", true)]
    public void GuideUnlessAbsentOrEmpty(string? guideUri, bool expected)
    {
        Assert.Equal(expected, new MainQuestData { GuideUri = guideUri }.HasGuide);
    }
}
