using Engine.UI.Text;

namespace Varnis.Client.Tests.UI;

public sealed class UiRichTextTests
{
    [Theory]
    [InlineData("Home", "Home")]
    [InlineData("<color=red>Home</color>", "＜color=red＞Home＜/color＞")]
    [InlineData("", "")]
    public void PlayerText_KeepsItsLettersButOpensNoTag(string text, string expected) =>
        Assert.Equal(expected, UiRichText.Escape(text));

    [Fact]
    public void APositionLinkAroundPlayerText_IsTheOnlyLink_AndShowsTheTextAsTyped()
    {
        var parsed = RichTextParser.Parse(UiHelper.GeneratePositionLink("<link=\"shop\"><b>Home</b></link>"));

        Assert.Equal(["position"], parsed.Links.Select(l => l.Id));
        Assert.Equal("＜link=\"shop\"＞＜b＞Home＜/b＞＜/link＞", parsed.Plain);
    }
}
