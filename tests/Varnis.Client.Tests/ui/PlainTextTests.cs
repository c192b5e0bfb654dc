/*
 * Checks that text written by a player is shown as typed, whatever markup or text key it
 * resembles. PlainText.Escape is tested against the rich text parser and against its own Unescape,
 * and then a window label is tested against translation.
 */
using Engine.UI.Text;

namespace Varnis.Client.Tests.UI;

public sealed class PlainTextTests
{
    [Theory]
    [InlineData("Sample Lord")]
    [InlineData("<b>boss</b>")]
    [InlineData("<#ff0000>red &lt; & amp")]
    [InlineData("&amp;lt;")]
    [InlineData("$str_ui_setting")]
    [InlineData("")]
    public void APlayersText_IsShownExactlyAsWritten_AndUnescapesToItself(string name)
    {
        // The parser's Plain is what is left once markup is read, so "<b>boss</b>" must come out
        // with its tags still visible.
        Assert.Equal(name, RichTextParser.Parse(PlainText.Escape(name)).Plain);
        Assert.Equal(name, PlainText.Unescape(PlainText.Escape(name)));
        // Each Unescape may take off one layer only; "&amp;lt;" would show one that goes on to
        // unescape its own result.
        Assert.Equal(name, PlainText.Unescape(PlainText.Unescape(PlainText.Escape(PlainText.Escape(name)))));
    }
}

public sealed class PlainLabelTests : IDisposable
{
    private readonly Features.Lord.LordHost _host = new(windows: true);

    public void Dispose() => _host.Dispose();

    [Fact]
    public void ANicknameThatLooksLikeATextKey_StaysAsWritten_WhenTheWindowTranslates()
    {
        _host.Items.WithTexts(("$str_ui_setting", "Settings"));
        var window = UiSystem.Instance!.Open<Varnis.Client.UI.LordStatusPanel>()!;
        const string Label = Varnis.Client.UI.LordStatusPanel.LevelText;

        window.SetLabelPlainText(Label, "$str_ui_setting");
        window.Translate();
        Assert.Equal("$str_ui_setting", window.Find<Engine.UI.TextLabel>(Label)!.Text);

        // The plain setter's protection ends with the next ordinary write, after which the key is
        // translated.
        window.SetLabelText(Label, "$str_ui_setting");
        window.Translate();
        Assert.Equal("Settings", window.Find<Engine.UI.TextLabel>(Label)!.Text);
    }
}
