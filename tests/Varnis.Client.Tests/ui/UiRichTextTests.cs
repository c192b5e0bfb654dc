/*
 * Checks that text typed by players comes through escaping and the rich text parser unchanged, so
 * that markup in it is shown as characters and neither styles the text nor adds links.
 */
using Engine.UI.Text;

namespace Varnis.Client.Tests.UI;

public sealed class UiRichTextTests
{
    [Theory]
    [InlineData("Sample Lord")]
    [InlineData("<b>boss</b>")]
    [InlineData("<color=red>Home</color>")]
    [InlineData("<#ff0000>red &lt; & amp")]
    [InlineData("&amp;lt;")]
    [InlineData("< i >")]
    [InlineData("$str_ui_setting")]
    [InlineData("")]
    public void OthersText_IsShownExactlyAsWritten_WithNoStyle_AndUnescapesToItself(string text)
    {
        var shown = RichTextParser.Parse(UiRichText.Escape(text));

        Assert.Equal(text, shown.Plain);
        Assert.All(shown.Styles, style => Assert.Equal(TextStyle.Plain, style));
        Assert.Equal(text, UiRichText.Unescape(UiRichText.Escape(text)));
        // Each unescape must undo one layer only. One that decoded repeatedly would turn the
        // sample holding a doubly escaped bracket into a bare bracket.
        Assert.Equal(text, UiRichText.Unescape(UiRichText.Unescape(UiRichText.Escape(UiRichText.Escape(text)))));
    }

    [Fact]
    public void APositionLinkAroundPlayerText_IsTheOnlyLink_AndShowsTheTextAsTyped()
    {
        // The player's text carries a link of its own, which must not reach the parsed links.
        var parsed = RichTextParser.Parse(UiHelper.GeneratePositionLink("<link=\"shop\"><b>Home</b></link>"));

        Assert.Equal(["position"], parsed.Links.Select(l => l.Id));
        Assert.Equal("<link=\"shop\"><b>Home</b></link>", parsed.Plain);
    }
}
